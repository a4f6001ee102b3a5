namespace Rattletrap.Game.Menus;

// The way of each strip across the screen.
public sealed partial class ComicPlayer
{
    /// <summary>A strip's left edge starts this far left of the middle, times the screen's aspect.</summary>
    const float StartIndent = 6;

    /// <summary>A strip rests left of the middle by this share of its width.</summary>
    const float RestShare = 0.15f;

    /// <summary>The shape of screen on which a strip has its stated speed; on others it takes the same time.</summary>
    const float TimedAspect = 1.5f;

    static float NarrowShift => ScreenPlacement.IsAspectRatioNarrowerThan(4, 3) ? 2.5f : 0;

    /// <summary>The seconds that a strip takes, with its fading in and out.</summary>
    public float GetComicPageTime(int index) => SlideTime(m_comicStrips[index]) + 2 / m_comicStrips[index].m_fadingSpeed;

    static float StartOf(ComicStrip strip, float aspect) => strip.m_strip.Size.X / 2 - StartIndent * aspect;

    static float RestOf(ComicStrip strip) => -RestShare * strip.m_strip.Size.X - NarrowShift;

    static float SlideTime(ComicStrip strip) => (StartOf(strip, TimedAspect) - RestOf(strip)) / strip.m_speed;

    static void Place(ComicStrip strip, float x) => strip.m_strip.Owner.LocalPosition = new Vector3(x, 0, 0);

    static Action<float> Fader(ComicStrip strip)
    {
        List<Graphic> pictures = strip.m_strip.Owner.GetAllInTree<Graphic>(includeInactive: true);
        return alpha =>
        {
            foreach (Graphic picture in pictures)
            {
                picture.Color = new Color(1, 1, 1, alpha);
                picture.Owner.SetActive(alpha > 0);
            }
        };
    }

    IEnumerator<Wait> PlayStrips()
    {
        m_comicStrips.ForEach(strip => Fader(strip)(0));
        for (; m_currentStrip < m_comicStrips.Count; m_currentStrip++)
        {
            ComicStrip strip = m_comicStrips[m_currentStrip];
            (m_startPos, m_startPos_3_2) = (StartOf(strip, Screen.Aspect), StartOf(strip, TimedAspect));
            float fadeTime = 1 / strip.m_fadingSpeed;
            Place(strip, m_startPos);
            yield return Wait.For(StartRoutine(Tween.To(fadeTime, Fader(strip))));
            yield return Wait.For(StartRoutine(Tween.To((m_startPos_3_2 - RestOf(strip)) / strip.m_speed, m_startPos, RestOf(strip), x => Place(strip, x))));
            if (m_currentStrip < m_comicStrips.Count - 1)
                yield return Wait.For(StartRoutine(Tween.To(fadeTime, 1, 0, Fader(strip))));
        }
        m_continueButton.SetActive(true);
    }
}
