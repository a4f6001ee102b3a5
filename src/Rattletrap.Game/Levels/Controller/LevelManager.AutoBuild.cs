using Unit = Rattletrap.Game.Contraptions.ContraptionDataset.ContraptionDatasetUnit;

namespace Rattletrap.Game.Levels;

// The mechanic walks in, builds a blueprint part by part and walks out.
public sealed partial class LevelManager
{
    const float PartFlightTime = 0.2f;
    const float DustInterval = 0.125f;

    /// <summary>How far beyond the screen's edge the mechanic waits, in HUD units.</summary>
    const float OffScreenMargin = 2.5f;

    /// <summary>The clip time at which the mechanic has his wrench raised.</summary>
    const float WrenchRaisedTime = 0.6f;

    Routine? m_autoBuild;

    float WalkTime => fastBuilding ? 0.2f : 0.7f;

    float RestAfterWalk => fastBuilding ? 0 : 0.3f;

    float TimePerStep => fastBuilding ? 0.03f : PartFlightTime;

    /// <summary>The size of a grid cell as the HUD shows it.</summary>
    float HudCellSize => Vector3.Distance(m_constructionUI!.GridPositionToGuiPosition(0, 0), m_constructionUI.GridPositionToGuiPosition(1, 0));

    /// <summary>The point that a flying icon swings through, which bends its way into an arc.</summary>
    static Vector3 Bend(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, new Vector3(0.6f, 0.8f, 0));

    static Vector3 OverHud(Vector3 point, float depth = 1) => point.WithZ(hudCamera!.Owner.Position.Z + depth);

    static float Eased(float time, float duration) => MathsUtil.EaseInOutQuad(time, 0, 1, duration);

    void StartAutoBuild(TextResource? blueprint)
    {
        GuiManager.Instance.IsEnabled = false;
        m_constructionUI!.ClearContraption();

        // The pig boards last.
        List<Unit> units = blueprint is null ? [] : QZVPrefs.LoadContraptionDataset(blueprint).ContraptionDatasetList;
        int pig = units.FindIndex(unit => unit.partType == (int)BasePart.PartType.Pig);
        if (pig >= 0)
            (units[pig], units[^1]) = (units[^1], units[pig]);

        m_autoBuild?.Stop();
        m_autoBuild = StartRoutine(AutoBuild(m_constructionUI, units).GetEnumerator());
    }

    IEnumerable<Wait> AutoBuild(ConstructionUI screen, List<Unit> units)
    {
        PigMechanic? mechanic = Scene.Find<PigMechanic>();
        mechanic?.SetTime(WrenchRaisedTime);
        mechanic?.Play();

        foreach (Wait wait in Walk(screen, mechanic?.Owner, inward: true))
            yield return wait;
        yield return Wait.Seconds(RestAfterWalk);
        foreach (Wait wait in units.SelectMany(unit => FlyIn(screen, unit)))
            yield return wait;
        yield return Wait.Seconds(TimePerStep);
        foreach (Wait wait in Walk(screen, mechanic?.Owner, inward: false))
            yield return wait;

        SetGameState(GameState.Building);
        screen.SetMoveButtonStates();
        GuiManager.Instance.IsEnabled = true;
    }

    IEnumerable<Wait> Walk(ConstructionUI screen, SceneObject? mechanic, bool inward)
    {
        if (mechanic is null)
            yield break;
        Camera hud = hudCamera!;
        float sinceDust = 0;
        for (float time = 0; time < WalkTime;)
        {
            time = MathF.Min(time + Clock.DeltaTime, WalkTime);
            Vector3 stand = screen.RelativeLevelPositionToHudPosition(new Vector3(m_gridXmax + 0.5f, -0.5f, 0)).WithZ(mechanic.Position.Z);
            Vector3 offScreen = stand.WithX(hud.ViewportToWorld(Vector3.UnitX).X + OffScreenMargin);
            mechanic.Position = Vector3.Lerp(offScreen, stand, Eased(inward ? time : WalkTime - time, WalkTime));

            sinceDust += Clock.DeltaTime;
            if (sinceDust > DustInterval)
            {
                sinceDust = 0;
                Vector3 feet = ScreenToZ0(hud.WorldToScreen(mechanic.Position - Vector3.UnitY).XY());
                effectManager!.CreateParticles(gameData.m_dustParticles, feet);
            }
            yield return Wait.NextFrame;
        }
    }

    IEnumerable<Wait> FlyIn(ConstructionUI screen, Unit unit)
    {
        if (screen.FindPartDesc((BasePart.PartType)unit.partType) is not { } desc)
            yield break;
        yield return Wait.Seconds(TimePerStep);
        desc.useCount++;
        EventManager.Send(new PartCountChanged(desc.part.m_partType, desc.CurrentCount));

        Vector3 cell = OverHud(screen.GridPositionToGuiPosition(unit.x, unit.y));
        Vector3 button = OverHud(screen.FindPartButton(desc.part.m_partType)?.Position ?? cell);
        Vector3[] way = [button, Bend(button, cell), cell];
        SceneObject icon = CreateHudIcon(desc.part, button);
        for (float time = 0; time < TimePerStep; time += Clock.DeltaTime)
        {
            icon.Position = MathsUtil.PositionOnSpline(way, Eased(time, PartFlightTime));
            yield return Wait.NextFrame;
        }
        icon.Destroy();

        BuildPart(unit, desc.part).ChangeVisualConnections();
        m_contraptionProto.RefreshNeighbours(unit.x, unit.y);
        effectManager!.CreateParticles(gameData.m_constructionParticles, screen.GridPositionToWorldPosition(unit.x, unit.y) - Vector3.UnitZ);
    }

    /// <summary>A holder on the HUD, scaled like a grid cell, with a copy of a template as its only child.</summary>
    SceneObject CreateOnHud(SceneObject template, Vector3 position)
    {
        SceneObject holder = Scene.Create(template.Name);
        holder.Position = position;
        holder.LocalScale = new Vector3(HudCellSize);
        SceneObject copy = Scene.Spawn(template, holder);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;

        List<SceneObject> tree = [];
        holder.CollectTree(tree);
        tree.ForEach(member => member.Layer = Layers.IndexOf("HUD"));
        return holder;
    }

    SceneObject CreateHudIcon(BasePart part, Vector3 position) => CreateOnHud(part.m_constructionIconSprite!.Owner, position);
}
