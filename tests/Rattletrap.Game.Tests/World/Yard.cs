/*
 * Wraps a game session in a level generated from a few strings, so that a test can drive it in one
 * chain of calls. The constructor returns only once the level is in its building state; Play and
 * Rebuild then send interface events, and Restart waits for building again. The static lookups
 * read the running game rather than this instance, so they follow whichever level is loaded.
 */
using System.Runtime.CompilerServices;
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.World;

/// <summary>A small sandbox level with a machine ready built at x = 0 and some things around it.</summary>
sealed class Yard : IDisposable
{
    public const string Flat = "M -40 0 H 90 V -10 H -40 Z";

    /// <param name="picture">Rows of the machine, top first, with "/" between them.</param>
    /// <param name="objects">The level's objects, as the items of a YAML flow list.</param>
    public Yard(string picture, string objects, string terrain = Flat, string start = "0")
    {
        // The arguments go into the YAML as they are, so they must be valid there. Each "/" in the
        // picture closes one quoted string and opens the next: "FP / oo" becomes the two rows "FP
        // " and " oo".
        Game = GameSession.InLevelSource($$"""
            backdrop: Night
            sandbox: true
            terrain: ["{{terrain}}"]
            camera: { top: 60 }
            start: {{start}}
            grid: 5x3
            stock: { WoodenFrame: 1 }
            prebuilt: ["{{picture.Replace("/", "\", \"")}}"]
            objects: [{{objects}}]
            """);
        Enter();
    }

    public GameSession Game { get; }

    public static LevelManager Level => QZVBehaviour.levelManager!;

    public static Contraption Machine => Level.m_contraptionRunning!;

    public static Vector3 PigPosition => Machine.FindPig()!.Position;

    public Yard Play() => Command(UIEvent.Type.Play);

    public Yard Rebuild() => Command(UIEvent.Type.Building);

    public Yard Restart()
    {
        Game.Restart();
        return Enter();
    }

    public Yard Press(PartType type)
    {
        // The machine must contain a part of this type, since the direction is taken from the part
        // that is found.
        Machine.ActivatePartType(type, Machine.FindPart(type)!.EffectDirection());
        return this;
    }

    public Yard Wait(float seconds)
    {
        Game.Wait(seconds);
        return this;
    }

    /// <summary>
    /// The compiler fills in the source text of the condition, so a wait that fails can say what it
    /// waited for.
    /// </summary>
    public Yard WaitUntil(Func<bool> condition, float patience = 15, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Game.WaitUntil(condition, patience, description);
        return this;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// While no level manager exists the comparison is false, so the wait simply goes on through
    /// loading.
    /// </summary>
    Yard Enter() => WaitUntil(() => QZVBehaviour.levelManager?.gameState == LevelManager.GameState.Building, patience: 40);

    Yard Command(UIEvent.Type command)
    {
        EventManager.Send(new UIEvent(command));
        // Steps the game before returning, so that the caller sees the state after the command.
        Game.Step(2);
        return this;
    }
}
