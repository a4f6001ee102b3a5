namespace Rattletrap.Game.Menus;

/// <summary>One tall comic that scrolls up by itself, and can be dragged, flicked or wheeled.</summary>
public sealed class Cutscene : CutscenePlayer
{
    const float HalfScreen = ReferenceScreen.DefaultCameraHeight / 2;

    /// <summary>The shape of screen for which the comics are drawn; on others they keep their share of the width.</summary>
    const float DrawnAspect = 4 / 3f;

    /// <summary>How much of the comic shows at first.</summary>
    const float Peek = 3;

    /// <summary>The room left under the comic's end, in heights of the button.</summary>
    const float ButtonRoom = 1.3f;

    const float AutoScrollSpeed = 2;

    /// <summary>A comic moves further for a turn of the wheel than the credits do.</summary>
    const float WheelScrollSpeedAdjustment = 2;

    public UnmanagedSprite m_comic = null!;

    readonly FlickScroller m_scroller = new(CreditsScroller.WheelStep * WheelScrollSpeedAdjustment);
    float m_continueButtonHeight;

    static float Scale => Screen.Aspect / DrawnAspect;

    protected override void OnStart()
    {
        m_continueButtonHeight = m_continueButton.Require<Sprite>().Size.Y;
        Place(Peek - HalfScreen - FitComic());
    }

    protected override void OnFrame()
    {
        float halfHeight = FitComic(), y = m_comic.Owner.Position.Y;
        float top = halfHeight - HalfScreen + Scale * ButtonRoom * m_continueButtonHeight;
        float floor = Math.Min(HalfScreen - halfHeight, y);

        y = Maths.Clamp(y + m_scroller.Advance(), floor, top);
        Place(m_scroller.m_scrolling ? Math.Min(y + AutoScrollSpeed * Clock.DeltaTime, top) : y);
    }

    /// <summary>Answers with half the comic's height.</summary>
    float FitComic()
    {
        m_comic.Owner.LocalScale = new Vector3(Scale);
        return m_comic.Size.Y / 2;
    }

    void Place(float y) => m_comic.Owner.Position = m_comic.Owner.Position.WithY(y);
}
