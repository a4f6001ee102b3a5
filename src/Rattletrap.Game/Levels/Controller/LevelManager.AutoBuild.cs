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

    /// <summary>The times of a part's step and of the mechanic's walk when he builds fast.</summary>
    [Transient] public float animationTimerOverride = 0.03f;
    [Transient] public float mechanicAnimationTimerOverride = 0.2f;

    Routine? m_autoBuild;
    ContraptionDataset m_autoBuildData = new();
    int m_autoBuildIndex;

    float m_autoBuildTimer;
    float m_mechanicDustTimer;
    SceneObject? m_dragIcon;

    float WalkTime => fastBuilding ? mechanicAnimationTimerOverride : 0.7f;

    float RestAfterWalk => fastBuilding ? 0 : 0.3f;

    float TimePerStep => fastBuilding ? animationTimerOverride : PartFlightTime;

    /// <summary>The size of a grid cell as the HUD shows it.</summary>
    float HudCellSize => Vector3.Distance(m_constructionUI!.GridPositionToGuiPosition(0, 0), m_constructionUI.GridPositionToGuiPosition(1, 0));

    /// <summary>The point that a flying icon swings through, which bends its way into an arc.</summary>
    static Vector3 Bend(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, new Vector3(0.6f, 0.8f, 0));

    static Vector3 OverHud(Vector3 point, float depth = 1) => point.WithZ(hudCamera!.Owner.Position.Z + depth);

    static float Eased(float time, float duration) => MathsUtil.EaseInOutQuad(time, 0, 1, duration);

    /// <summary>Turns one vector into the other: its direction along the arc between them, and its length evenly.</summary>
    internal static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vector3.Lerp(from, to, t);
        Vector3 start = from / fromLength;
        Vector3 end = to / toLength;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(start, end), -1, 1));
        Vector3 axis = Vector3.Cross(start, end);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Opposite directions turn about any axis across them; equal ones do not turn.
            axis = Vector3.Cross(start, MathF.Abs(start.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        Vector3 direction = angle < 1e-6f ? start : Vector3.Transform(start, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        return direction * float.Lerp(fromLength, toLength, t);
    }

    void StartAutoBuild(TextResource? blueprint)
    {
        GuiManager.Instance.IsEnabled = false;
        m_constructionUI!.ClearContraption();
        m_autoBuildData = blueprint is null ? new ContraptionDataset() : QZVPrefs.LoadContraptionDataset(blueprint);
        SetAutoBuildOrder(m_autoBuildData.ContraptionDatasetList);
        m_autoBuildTimer = m_mechanicDustTimer = 0;
        m_autoBuildIndex = 0;

        m_autoBuild?.Stop();
        m_autoBuild = StartRoutine(AutoBuild(m_constructionUI).GetEnumerator());
    }

    /// <summary>Swaps the pig with the last unit, so that the pig boards last.</summary>
    static void SetAutoBuildOrder(List<Unit> units)
    {
        int pig = units.FindIndex(unit => unit.partType == (int)BasePart.PartType.Pig);
        if (pig >= 0)
            (units[pig], units[^1]) = (units[^1], units[pig]);
    }

    IEnumerable<Wait> AutoBuild(ConstructionUI screen)
    {
        PigMechanic? mechanic = Scene.Find<PigMechanic>();
        mechanic?.SetTime(WrenchRaisedTime);
        mechanic?.Play();

        foreach (Wait wait in Walk(screen, mechanic?.Owner, inward: true))
            yield return wait;
        yield return Wait.Seconds(RestAfterWalk);
        List<Unit> units = m_autoBuildData.ContraptionDatasetList;
        for (m_autoBuildIndex = 0; m_autoBuildIndex < units.Count; m_autoBuildIndex++)
        {
            foreach (Wait wait in FlyIn(screen, units[m_autoBuildIndex]))
                yield return wait;
        }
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
        m_mechanicDustTimer = 0;
        for (m_autoBuildTimer = 0; m_autoBuildTimer < WalkTime;)
        {
            m_autoBuildTimer = MathF.Min(m_autoBuildTimer + Clock.DeltaTime, WalkTime);
            Vector3 stand = screen.RelativeLevelPositionToHudPosition(new Vector3(m_gridXmax + 0.5f, -0.5f, 0)).WithZ(mechanic.Position.Z);
            Vector3 offScreen = stand.WithX(hud.ViewportToWorld(Vector3.UnitX).X + OffScreenMargin);
            float walked = Eased(m_autoBuildTimer, WalkTime);
            // The arc bows in depth too, which would only change what is drawn over him.
            mechanic.Position = (inward ? Slerp(offScreen, stand, walked) : Slerp(stand, offScreen, walked)).WithZ(stand.Z);

            m_mechanicDustTimer += Clock.DeltaTime;
            if (m_mechanicDustTimer > DustInterval)
            {
                m_mechanicDustTimer = 0;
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
        m_dragIcon = CreateHudIcon(desc.part, button);
        for (m_autoBuildTimer = 0; m_autoBuildTimer < TimePerStep; m_autoBuildTimer += Clock.DeltaTime)
        {
            m_dragIcon.Position = MathsUtil.PositionOnSpline(way, Eased(m_autoBuildTimer, PartFlightTime));
            yield return Wait.NextFrame;
        }
        m_dragIcon.Destroy();
        m_dragIcon = null;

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
