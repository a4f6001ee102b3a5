/*
 * Runs the show of newly won parts as one routine and then moves the level on to the Building
 * state. StartUnlockShow copies the list of parts and resets the show's fields before it starts
 * ShowUnlockedParts. For each part the routine makes an icon, lets it rest, flies it to its button
 * and only then adds it to the build menu.
 */
namespace Rattletrap.Game.Levels;

// Parts won since the last visit of a sandbox pop out of a box and fly to their buttons.
public sealed partial class LevelManager
{
    const float BoxArrivalTime = 0.6f;
    const float BoxDepartureTime = 1;
    const float UnlockedPartRest = 0.75f;
    const float UnlockedPartFlight = 0.5f;

    List<ConstructionUI.PartDesc> m_unlockedParts = [];

    /// <summary>The part on show, or −1 while the box arrives.</summary>
    int m_unlockedPartIndex = -1;
    /// <summary>
    /// Seconds into the current flight. It restarts when a flight begins, so during a later part's
    /// rest it still holds the previous flight's end value.
    /// </summary>
    float m_partShowTimer;
    SceneObject? m_unlockedPartBackground;

    void StartUnlockShow()
    {
        // A copy, so that changes to the screen's own list cannot disturb the running loop.
        m_unlockedParts = [.. m_constructionUI!.UnlockedParts];
        m_partShowTimer = 0;
        m_unlockedPartIndex = -1;
        StartRoutine(ShowUnlockedParts(m_constructionUI));
    }

    IEnumerator<Wait> ShowUnlockedParts(ConstructionUI screen)
    {
        // The build menu, whose buttons the parts fly to, appears once the state has been announced.
        yield return Wait.NextFrame;
        Vector3 centre = OverHud(hudCamera!.Owner.Position);
        m_unlockedPartBackground = gameData.m_partAppearBackground is { } template ? CreateOnHud(template, OverHud(centre, depth: 2)) : null;
        ClipPlayer? boxClips = m_unlockedPartBackground?.GetInTree<ClipPlayer>();
        boxClips?.Play("BringInPartBox");
        yield return Wait.Seconds(BoxArrivalTime);

        for (m_unlockedPartIndex = 0; m_unlockedPartIndex < m_unlockedParts.Count; m_unlockedPartIndex++)
        {
            ConstructionUI.PartDesc unlocked = m_unlockedParts[m_unlockedPartIndex];
            SceneObject icon = CreateHudIcon(unlocked.part, centre);
            if (gameData.m_partAppearAnimation is { } appear)
            {
                ClipPlayer clips = icon.Children[0].Add<ClipPlayer>();
                clips.AddClip(appear, "PartAppear");
                clips.Play("PartAppear");
            }
            yield return Wait.Seconds(UnlockedPartRest);

            // A part without a button gets the centre as its target.
            Vector3 button = OverHud(screen.FindPartButton(unlocked.part.m_partType)?.Position ?? centre);
            Vector3[] way = [centre, centre, Bend(centre, button), button];
            for (m_partShowTimer = 0; m_partShowTimer < UnlockedPartFlight; m_partShowTimer += Clock.DeltaTime)
            {
                icon.Position = MathsUtil.PositionOnSpline(way, Eased(m_partShowTimer, UnlockedPartFlight));
                yield return Wait.NextFrame;
            }
            screen.AddUnlockedPart(unlocked.part.m_partType, unlocked.maxCount);
            icon.Destroy();
        }

        boxClips?.Play("BringOutPartBox");
        // The box is left to finish its exit by itself, since Building begins at once. With two
        // parts that is about 0.6 + 2 × (0.75 + 0.5) = 3.1 seconds after the box was called in.
        m_unlockedPartBackground?.DestroyAfter(BoxDepartureTime);
        m_unlockedPartBackground = null;
        SetGameState(GameState.Building);
    }
}
