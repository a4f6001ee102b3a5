using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Levels;
using Rattletrap.Game.Presentation;
using Rattletrap.Game.Screens;
using Rattletrap.Host.Scenes;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Baking.Levels;
using GameState = Rattletrap.Game.Levels.LevelManager.GameState;

namespace Rattletrap.Tools.Playing;

/// <summary>Builds and drives in the level that is open, under the same rules as a player.</summary>
/// <remarks>Whatever a player could not do is a <see cref="ScriptException"/>.</remarks>
public sealed class Driver(Session game)
{
    const float LongestRun = 90;

    /// <summary>A sandbox first hands over every part that was won since the last visit, one by one.</summary>
    const float LongestArrival = 90;

    /// <summary>
    /// A run is given up once the pig has stayed this long within a cell's width, with no press to come. A pig that creeps
    /// down a gentle slope may still roll into the goal long after it seemed to have stopped.
    /// </summary>
    const float RestTime = 60;
    const int MostTurns = 8;

    /// <summary>Frames of 1/60 s fall at six places between steps of 1/50 s; this one lies clear of the steps themselves.</summary>
    const float StartingPhase = 0.5f, PhaseTolerance = 0.05f;
    const float SettledView = 0.2f;

    static LevelManager Level => QZVBehaviour.levelManager ?? throw new ScriptException("no level is open");

    /// <summary>Called in every frame of a run with the seconds since its start.</summary>
    public Action<float, Contraption>? Watch { get; init; }

    /// <summary>Drives as a player who does not think: a part that will not turn as drawn stays as it is, and a press without its button is skipped.</summary>
    public bool Careless { get; init; }

    /// <summary>Hurries through the opening flight and shuts whatever the level opens by itself.</summary>
    public void Arrive()
    {
        game.Step(2);
        game.Click(Vector2.One);
        game.WaitUntil(() =>
        {
            if (Level.gameState == GameState.TutorialBook)
                EventManager.Send(new UIEvent(UIEvent.Type.CloseTutorial));
            return Level.gameState == GameState.Building && QZVBehaviour.ingameCamera!.IsShowingBuildGrid(SettledView);
        }, LongestArrival, "the build grid is in view");
    }

    public void Build(ContraptionDataset design)
    {
        ConstructionUI screen = Level.m_constructionUI!;
        screen.ClearContraption();

        // Frames first, so that the other parts turn to face them.
        var units = design.ContraptionDatasetList.OrderByDescending(unit => BasePart.IsSquareFrame(unit.Type)).ToList();
        foreach (var unit in units)
        {
            if (screen.FindPartDesc(unit.Type) is not { CurrentCount: > 0 } stock || !screen.TryPlacePartAtGridCell(unit.x, unit.y, stock))
                throw new ScriptException($"the {unit.Type} cannot be placed at {unit.x},{unit.y}");
        }
        foreach (var unit in units)
            Turn(unit);
        game.Step(2);
    }

    /// <summary>Presses Play and then the gadget buttons, until the run is over one way or another.</summary>
    /// <param name="delay">Seconds by which every press comes late.</param>
    public void Run(IEnumerable<Press> presses, float delay = 0)
    {
        // A run starts at the same phase of the physics clock wherever it is played, so that a drive gives the same run in
        // a proof on a new save as in a campaign that got there through the menus.
        game.WaitUntil(() => MathF.Abs(Clock.StepFraction - StartingPhase) < PhaseTolerance, patience: 1, "the physics clock comes round");
        game.Click("PlayButton");
        if (Level.gameState != GameState.Running)
            throw new ScriptException("the machine does not start");

        Queue<Press> due = new(presses);
        Contraption machine = Level.m_contraptionRunning!;
        (double start, double restingSince, Vector3 restingAt) = (Clock.PreciseTime, Clock.PreciseTime, default);
        while (Level.gameState == GameState.Running && Clock.SecondsSince(start) < LongestRun && Clock.SecondsSince(restingSince) < RestTime)
        {
            Watch?.Invoke(Clock.SecondsSince(start), machine);
            if (due.Count > 0 || Vector3.Distance(machine.m_pig!.Owner.Position, restingAt) > 1)
                (restingSince, restingAt) = (Clock.PreciseTime, machine.m_pig!.Owner.Position);
            // Presses fall on whole frames, so the nearest frame takes them: comparing the clock's seconds exactly would
            // leave it to rounding, which differs with how long the game has been running.
            if (due.TryPeek(out Press press) && Clock.SecondsSince(start) + PlayScript.FrameSeconds / 2 >= press.Time + delay)
            {
                foreach (SceneObject button in ButtonsFor(due.Dequeue()))
                    game.Click(button);
            }
            else
                game.Step();
        }
    }

    void Turn(ContraptionDataset.ContraptionDatasetUnit unit)
    {
        Contraption machine = Level.m_contraptionProto;
        BasePart part = machine.m_parts.Find(part => (part.m_coordX, part.m_coordY, part.m_partType) == (unit.x, unit.y, unit.Type))
            ?? throw new ScriptException($"the {unit.Type} at {unit.x},{unit.y} was pushed out by another part");
        for (int turns = 0; part.m_flipped != unit.flipped || (!unit.flipped && (int)part.m_gridRotation != unit.rot); turns++)
        {
            if (turns < MostTurns && machine.Flip(part))
                continue;
            if (Careless)
                return;
            throw new ScriptException($"the {unit.Type} at {unit.x},{unit.y} cannot be turned as drawn; it stands at {part.m_gridRotation}{(part.m_flipped ? ", mirrored" : "")}");
        }
    }

    IEnumerable<SceneObject> ButtonsFor(Press press)
    {
        List<GadgetButton> shown = Scene.FindAll<GadgetButton>().FindAll(button => button.IsShown);
        List<GadgetButton> matching = shown.FindAll(button => button.m_partType == BasePart.BaseType(press.Part) && (press.Direction ?? button.m_direction) == button.m_direction);
        return matching is [_] || (press.Every && matching.Count > 0) || Careless
            ? matching.Select(button => button.Owner)
            : throw new ScriptException(FormattableString.Invariant(
                $"at {press.Time} s there is no one button for {press.Part} {press.Direction} among: {string.Join(", ", shown.Select(button => $"{button.m_partType} {button.m_direction}"))}"));
    }
}
