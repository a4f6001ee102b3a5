namespace Rattletrap.Game.Levels;

// Parts won since the last visit of a sandbox pop out of a box and fly to their buttons.
public sealed partial class LevelManager
{
    const float BoxArrivalTime = 0.6f;
    const float BoxDepartureTime = 1;
    const float UnlockedPartRest = 0.75f;
    const float UnlockedPartFlight = 0.5f;

    void StartUnlockShow() => StartRoutine(ShowUnlockedParts(m_constructionUI!));

    IEnumerator<Wait> ShowUnlockedParts(ConstructionUI screen)
    {
        // The build menu, whose buttons the parts fly to, appears once the state has been announced.
        yield return Wait.NextFrame;
        Vector3 centre = OverHud(hudCamera!.Owner.Position);
        SceneObject? box = gameData.m_partAppearBackground is { } template ? CreateOnHud(template, OverHud(centre, depth: 2)) : null;
        ClipPlayer? boxClips = box?.GetInTree<ClipPlayer>();
        boxClips?.Play("BringInPartBox");
        yield return Wait.Seconds(BoxArrivalTime);

        foreach (ConstructionUI.PartDesc unlocked in screen.UnlockedParts.ToList())
        {
            SceneObject icon = CreateHudIcon(unlocked.part, centre);
            if (gameData.m_partAppearAnimation is { } appear)
            {
                ClipPlayer clips = icon.Children[0].Add<ClipPlayer>();
                clips.AddClip(appear, "PartAppear");
                clips.Play("PartAppear");
            }
            yield return Wait.Seconds(UnlockedPartRest);

            Vector3 button = OverHud(screen.FindPartButton(unlocked.part.m_partType)?.Position ?? centre);
            Vector3[] way = [centre, centre, Bend(centre, button), button];
            for (float time = 0; time < UnlockedPartFlight; time += Clock.DeltaTime)
            {
                icon.Position = MathsUtil.PositionOnSpline(way, Eased(time, UnlockedPartFlight));
                yield return Wait.NextFrame;
            }
            screen.AddUnlockedPart(unlocked.part.m_partType, unlocked.maxCount);
            icon.Destroy();
        }

        boxClips?.Play("BringOutPartBox");
        box?.DestroyAfter(BoxDepartureTime);
        SetGameState(GameState.Building);
    }
}
