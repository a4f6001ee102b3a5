/*
 * Sends one cart after another through the scene while logging clicks, keys, the mouse wheel,
 * pauses and focus. SendCarts runs as a routine from OnStart and opens each run by hiding the
 * crash sign. When a joint of the cart breaks, ProvingPart calls NoteBreak, which shows the sign
 * and sets m_flash; OnFrame then lets the flash fade.
 */
namespace Rattletrap.Game.Diagnostics;

/// <summary>Runs the scene in which a machine's picture, sound and input can be tried, and logs all that reaches it.</summary>
public sealed class ProvingGround : Component
{
    const float FlashSeconds = 0.6f;

    public Camera m_camera = null!;
    public Collider m_button = null!;
    public TextGraphic m_counter = null!;
    public SceneObject m_cartTemplate = null!;

    /// <summary>On show from the first break of a run to its end.</summary>
    public SceneObject m_crashSign = null!;

    /// <summary>The seconds after which a new cart takes the place of the wreck.</summary>
    public float m_runSeconds = 8;

    int m_clicks;
    float m_flash;

    protected override void OnStart()
    {
        StartRoutine(SendCarts());
        Log.Info(FormattableString.Invariant($"Ready as {App.Device} at {Screen.Width}x{Screen.Height}"));
    }

    protected override void OnFrame()
    {
        Vector3 pointer = m_camera.ScreenToWorld(Controls.MousePosition);
        if (Controls.Mouse.WasPressed(MouseButton.Left) && PhysicsQuery.Pick(pointer, Vector3.UnitZ, m_camera.Far, LayerMask.All) == m_button)
            CountClick();
        if (Controls.Keys.WasReleased(Key.Space))
            Log.Info("Space");
        if (Controls.Wheel != 0)
            Log.Info(FormattableString.Invariant($"Wheel {Controls.Wheel:0.0}"));

        // The flash falls from 1 to 0 in 0.6 seconds. Halfway, at 0.5, the saturation is back to
        // 0.5 while the white is down to 0.125, because the square fades faster.
        m_flash = Maths.Approach(m_flash, 0, Clock.DeltaTime / FlashSeconds);
        (m_camera.Saturation, m_camera.Flash) = (1 - m_flash, m_flash * m_flash / 2);
    }

    protected override void OnGuiPass()
    {
        if (Gui.Button(new Rect(8, Screen.Height - 64, 160, 56), "Full screen"))
        {
            // Leaving full screen returns to the size in the options; entering it takes the
            // desktop's.
            Resolution size = Screen.IsFullScreen ? Engine.Options.ScreenSize : Screen.Desktop;
            Screen.SetResolution(size.Width, size.Height, !Screen.IsFullScreen);
        }
    }

    protected override void OnAppPause(bool paused) => Log.Info(paused ? "Paused" : "Resumed");

    protected override void OnAppFocus(bool focused) => Log.Info(focused ? "Focused" : "Unfocused");

    internal void NoteBreak()
    {
        // The sign doubles as the record that this run has had its break, so further joints
        // neither restart the flash nor log again.
        if (m_crashSign.ActiveSelf)
            return;
        m_crashSign.SetActive(true);
        m_flash = 1;
        Log.Info("The cart broke");
    }

    void CountClick()
    {
        m_counter.Text = FormattableString.Invariant($"{++m_clicks}");
        m_button.Owner.Require<ClipPlayer>().Play();
        m_button.Owner.Require<SoundSource>().Play();
        Log.Info($"Click {m_counter.Text}");
    }

    IEnumerator<Wait> SendCarts()
    {
        while (true)
        {
            m_crashSign.SetActive(false);
            // The cart has to hang below this object, since its parts look for the ProvingGround
            // among their ancestors.
            SceneObject cart = Scene.Spawn(m_cartTemplate, Owner);
            yield return Wait.Seconds(m_runSeconds);
            // The loop goes straight on from here, so the sign is hidden and the next cart spawned
            // without another wait.
            cart.Destroy();
        }
    }
}
