namespace Rattletrap.Game.Screens;

/// <summary>The menu of a run, whose gadget buttons stand in the same order as their parts do on the machine.</summary>
public sealed class InGameFlightMenu : LevelScreen
{
    const float HopelessTime = 9999;

    bool m_isLaidOut;

    static bool IsDebugBuild => BuildCustomizationLoader.Instance.IsDebugBuild;

    /// <summary>The kind under which a part's button is ordered and its parts worked together: all engines are one.</summary>
    public static BasePart.PartType CombinedTypeForGadgetButtonOrdering(BasePart.PartType type) =>
        type is BasePart.PartType.EngineSmall or BasePart.PartType.EngineBig ? BasePart.PartType.Engine : BasePart.BaseType(type);

    public void SetGadgetButtonOrder(List<Contraption.PartPlacementInfo> placements)
    {
        var row = Owner.Child("PartButtons").Require<ButtonList>();
        row.Buttons.Clear();
        foreach (GadgetButton button in row.Owner.GetAllInTree<GadgetButton>())
        {
            int order = placements.FindIndex(placement => placement.partType == button.m_partType && placement.direction == button.m_direction);
            button.PlacementOrder = order;
            button.SetEnabled(order >= 0);
            button.UpdateState();
            button.Owner.Get<VisibilityCondition>()?.UpdateState();
            row.Buttons.Add(button.Owner);
        }
        row.Sort(PartButtonOrder.Instance);
    }

    public void CompleteLevelWithThreeStars()
    {
        if (!IsDebugBuild || Level.m_contraptionRunning?.FindPig() is not { } pig)
            return;
        foreach (Collectable box in Scene.FindAll<Collectable>())
            box.OnGoalEnter(pig);
        // A skull found on an earlier visit stays found once.
        foreach (SecretPlace place in Scene.FindAll<SecretPlace>())
        {
            if (!place.Disabled)
                place.Collect();
        }
        MoveToGoal();
    }

    public void CompleteLevelWithOneStar()
    {
        if (!IsDebugBuild)
            return;
        Level.m_contraptionRunning?.SetBroken();
        Level.TimeElapsed = HopelessTime;
        MoveToGoal();
    }

    protected override void OnEnabled()
    {
        m_isLaidOut = false;
        Owner.Child("CheatButton3Stars").SetActive(IsDebugBuild && !Level.m_sandbox);
        Owner.Child("CheatButton1Star").SetActive(IsDebugBuild && !Level.m_sandbox);
        Owner.Child("SnapshotButton").SetActive(DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios);
    }

    // Not on enabling, when the buttons below have yet to wake.
    protected override void OnLateFrame()
    {
        if (m_isLaidOut || Level.m_contraptionRunning.IfExists() is not { } machine)
            return;
        m_isLaidOut = true;
        SetGadgetButtonOrder(machine.PartPlacements);
    }

    static void MoveToGoal()
    {
        if (Level.m_contraptionRunning is { } machine && machine.FindPig() is { } pig && Level.GoalPosition is { } goal)
            machine.Owner.Position += (goal.Position - pig.Position).WithZ(0);
    }

    /// <summary>Orders gadget buttons as their parts stand on the machine.</summary>
    public sealed class PartButtonOrder : IComparer<SceneObject>
    {
        public static readonly PartButtonOrder Instance = new();

        public int Compare(SceneObject? a, SceneObject? b) =>
            a!.Require<GadgetButton>().PlacementOrder.CompareTo(b!.Require<GadgetButton>().PlacementOrder);
    }
}
