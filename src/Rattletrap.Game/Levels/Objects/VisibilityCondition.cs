/*
 * Asks its condition when enabled and again on every frame, and switches components to match.
 * UpdateState gets the answer from Evaluate, and SetEnabled applies it, reversed if not is set.
 * The objects themselves stay active, so OnFrame keeps running and can bring a hidden one back.
 * Without an answer, everything keeps its present state.
 */
using static Rattletrap.Game.Levels.LevelManager;

namespace Rattletrap.Game.Levels;

/// <summary>Shows a button or sign of the level's menus, with its direct children, only while a condition holds.</summary>
public sealed class VisibilityCondition : QZVBehaviour
{
    public Condition condition;

    /// <summary>Shows the object exactly when the condition is false.</summary>
    public bool not;

    /// <summary>What can be asked. The questions about single kinds of part leave the object as it is.</summary>
    public enum Condition
    {
        None,
        HasValidContraption,
        ShowEngineButton,
        HasRockets,
        IsPausedWhileRunning,
        HasContraption,
        QuestModeCanBuild,
        IsPuzzleMode,
        ShowPauseMenuReplayButton,
        HasMotorWheels,
        HasFans,
        HasPropellers,
        HasRotors,
        /// <summary>
        /// The explicit value skips 13, and the one on DessertsUnlocked skips 23. A member inserted
        /// in between shifts the numbers of those after it, up to the next explicit value.
        /// </summary>
        ShowAutoBuildButton = 14,
        ShowTutorialButton,
        IsAutoBuilding,
        CanClearContraption,
        IsNotAutoBuilding,
        ShowBuildModeButtons,
        ClipcastAvailable,
        ClipcastAvailableAndRecorded,
        ClipcastRecording,
        DessertsUnlocked = 24,
        ShowSuperMechanicSwitch,
    }

    public void UpdateState()
    {
        // Asked first because it needs neither a level nor a contraption, so it also works in
        // scenes that have none.
        if (condition == Condition.DessertsUnlocked)
            SetEnabled(Dessert.AreUnlocked);
        else if (levelManager is { } level && level.m_contraptionProto.Exists() && Evaluate(level) is { } holds)
            SetEnabled(holds);
    }

    public void SetEnabled(bool enabled)
    {
        // With not set, true becomes hidden and false becomes shown; without it, the answer passes
        // unchanged.
        bool visible = enabled != not;
        var graphic = Owner.Get<Graphic>();
        // The single bar runs both calls. A double bar would skip the collider whenever the
        // graphic had changed, leaving a hidden button that still takes touches.
        bool changed = Switch(graphic, visible) | Switch(Owner.Get<Collider>(), visible);
        // While nothing changes, the children are left alone, so a child's graphic switched
        // elsewhere keeps its state until the next change. An object without a graphic passes its
        // state on every time.
        if (!changed && graphic is not null)
            return;
        foreach (SceneObject child in Owner.Children)
            Switch(child.Get<Graphic>(), visible);
    }

    protected override void OnEnabled() => UpdateState();

    protected override void OnFrame() => UpdateState();

    static bool Switch(Component? component, bool on)
    {
        // A missing component counts as unchanged.
        if (component is null || component.Enabled == on)
            return false;
        component.Enabled = on;
        return true;
    }

    /// <summary>Null when the condition has no answer.</summary>
    bool? Evaluate(LevelManager level)
    {
        bool isAutoBuilding = level.gameState is GameState.AutoBuilding or GameState.SuperAutoBuilding;
        // Building aids are also held back while newly unlocked parts are being shown.
        bool isHandsOn = !isAutoBuilding && level.gameState != GameState.ShowingUnlockedParts;
        // ShowEngineButton has an answer only while a contraption runs, and is then true from two
        // kinds of engine-powered part upward. Without one its guard fails and it falls through to
        // null, as do None and the part questions such as HasRockets.
        return condition switch
        {
            Condition.HasValidContraption => isHandsOn && level.m_contraptionProto.ValidateContraption(),
            Condition.ShowEngineButton when level.m_contraptionRunning is { } running => running.HasEngine && running.EnginePoweredPartTypeCount() > 1,
            Condition.IsPausedWhileRunning or Condition.ShowPauseMenuReplayButton => level.gameState == GameState.PausedWhileRunning,
            Condition.HasContraption => level.m_contraptionProto.DynamicPartCount() > 0,
            Condition.QuestModeCanBuild => false,
            Condition.IsPuzzleMode => true,
            Condition.ShowAutoBuildButton => isHandsOn && level.m_autoBuildUnlocked && !level.SuperBlueprintsPaid,
            Condition.ShowTutorialButton => isHandsOn && level.m_tutorialBookPageTemplate is not null,
            Condition.IsAutoBuilding => isAutoBuilding,
            Condition.CanClearContraption => isHandsOn && level.m_contraptionProto.DynamicPartCount() > 0,
            Condition.IsNotAutoBuilding => !isAutoBuilding,
            Condition.ShowBuildModeButtons => isHandsOn,
            Condition.ClipcastAvailable => Clipcast.IsAvailable,
            Condition.ClipcastAvailableAndRecorded => Clipcast.IsAvailable && GameManager.Instance.ClipcastHasStartedRecording,
            Condition.ClipcastRecording => Clipcast.IsAvailable && Clipcast.IsRecording && !Clipcast.IsPaused,
            Condition.ShowSuperMechanicSwitch => !isAutoBuilding && level.SuperBlueprintsPaid,
            _ => null,
        };
    }
}
