/*
 * Runs rides one after another as a state machine that OnFrame drives for as long as a design is
 * left. Default gets a machine with a pig and leads through Zooming to Following; from then on the
 * cycle is Following, Returning, ReturnToZoom and Following again. CreateContraption supplies the
 * pig in m_cameraTarget, and SetState restarts m_timer, against which the zooms, the way home and
 * the longest ride are measured.
 */
namespace Rattletrap.Game.Menus;

/// <summary>Sends one ready-made machine after another across the scenery behind the main menu.</summary>
public sealed partial class MenuContraptionManager : Component
{
    const string DesignFolder = "MenuContraptions";
    const float LongestRide = 30;
    const float SecondsUntilRemoval = 4;

    /// <summary>A ride ends this near the right or upper edge, this far behind the start line, or this deep.</summary>
    const float EdgeMargin = 5, RollBackLimit = 10, Abyss = -15;

    public MenuContraptionController m_menuContraptionControllerTemplate = null!;

    /// <summary>Without any, all in the designs' folder are used.</summary>
    public List<TextResource> m_contraptionAssets = [];

    int m_contraptionIndex;
    Contraption m_contraption = null!;
    MenuContraptionController m_contraptionController = null!;
    SceneObject? m_cameraTarget;
    State m_state;
    /// <summary>
    /// Seconds in the present state, as SetState zeroes it.
    /// </summary>
    float m_timer;

    /// <summary>Seconds since the camera began its way home, which outlasts the state that began it.</summary>
    float m_returnTimer;

    public enum State { Default, Zooming, Following, Returning, ReturnToZoom }

    public State CurrentState => m_state;

    public void SetState(State state)
    {
        (m_state, m_timer) = (state, 0);
        if (state == State.Default)
        {
            // Without a target the next OnFrame in this state spawns a new machine.
            m_cameraTarget = null;
        }
        else if (state == State.Returning)
        {
            (m_cameraStartPosition, m_cameraStartSize) = (m_camera.Owner.Position, m_camera.Size);
            m_zoomOutPosition = m_defaultCameraPosition;
        }
    }

    /// <summary>Starts the next design. One without a pig gives the camera nobody to follow, and is dropped for good.</summary>
    public void CreateContraption()
    {
        // Cleared first, so that an empty list leaves no pig of an earlier ride behind.
        m_cameraTarget = null;
        if (m_contraptionAssets.Count == 0)
            return;
        m_contraptionController = Scene.Spawn(m_menuContraptionControllerTemplate, Owner);
        m_contraption = m_contraptionController.CreateContraption(m_contraptionAssets[m_contraptionIndex]);
        m_cameraTarget = m_contraption.FindPig()?.Owner;
        if (m_cameraTarget is null)
        {
            m_contraptionController.Remove();
            // The decrement cancels the increment below, because the next design moves into the
            // freed place: dropping index 2 of 5 gives 1, then 2 again, which now names the former
            // fourth design.
            m_contraptionAssets.RemoveAt(m_contraptionIndex--);
        }
        if (++m_contraptionIndex >= m_contraptionAssets.Count)
            ShuffleContraptions();
    }

    public void ShuffleContraptions()
    {
        // Each position swaps with one drawn from itself onward, so places already passed stay
        // settled and the last needs no draw. The last design of one round can come first in the
        // next.
        m_contraptionIndex = 0;
        for (int i = 0; i < m_contraptionAssets.Count - 1; i++)
        {
            int j = Dice.Between(i, m_contraptionAssets.Count);
            (m_contraptionAssets[i], m_contraptionAssets[j]) = (m_contraptionAssets[j], m_contraptionAssets[i]);
        }
    }

    protected override void OnStart()
    {
        m_camera = Camera.Main!;
        // The resting place must be read before the camera first moves, since each return aims for
        // it.
        m_zoomOutPosition = m_defaultCameraPosition = m_camera.Owner.Position;
        if (m_contraptionAssets.Count == 0)
            m_contraptionAssets = Assets.LoadAll<TextResource>(DesignFolder);
        ShuffleContraptions();
        CreateContraption();
    }

    protected override void OnFrame()
    {
        // Also stops the cycle once CreateContraption has dropped the last design for want of a
        // pig.
        if (m_contraptionAssets.Count == 0)
            return;
        m_timer += Clock.DeltaTime;
        MoveCamera();
        switch (m_state)
        {
            // Tries one design a frame until one has a pig; the frame after that starts the zoom.
            case State.Default when !m_cameraTarget.Exists():
                CreateContraption();
                break;
            case State.Default:
                SetState(State.Zooming);
                break;
            case State.Zooming when m_timer > FirstZoomTime:
            case State.ReturnToZoom when m_timer > ZoomTime:
                SetState(State.Following);
                break;
            // The check for existence comes first, as the position of a pig that is gone must not
            // be read.
            case State.Following when !m_cameraTarget.Exists() || IsRideOver(m_cameraTarget.Position):
                // Must happen before the next CreateContraption, which overwrites this field with
                // the new machine's controller. The controller may already be gone by itself.
                m_contraptionController.IfExists()?.StartRemoveTimer(SecondsUntilRemoval);
                SetState(State.Returning);
                break;
            case State.Returning when m_timer > ZoomOutTime:
                // Must be copied before SetState zeroes m_timer, so that the way home is timed on
                // without a jump.
                m_returnTimer = m_timer;
                SetState(State.ReturnToZoom);
                CreateContraption();
                break;
        }
    }

    bool IsRideOver(Vector3 pig)
    {
        // The right and upper limits move with the camera, while the roll-back and depth limits
        // below are fixed in the world. A CloseSize of 10 at an aspect of 1.5 would end the ride
        // more than 10 * 1.5 - 5 = 10 units right of the camera.
        Vector3 onScreen = pig - m_camera.Owner.Position;
        return onScreen.X > CloseSize * Screen.Aspect - EdgeMargin || onScreen.Y > CloseSize - EdgeMargin
            || pig.X < MenuContraptionController.StartLine - RollBackLimit || pig.Y < Abyss
            || m_timer > LongestRide || m_contraption.IsMovementStopped();
    }
}
