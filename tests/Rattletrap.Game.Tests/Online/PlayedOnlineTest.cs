/*
 * Gives the online tests their common steps for reaching a given point of the game. Start creates
 * the session and must come first; Load then enters a level, Run brings it from building to
 * running, and Finish ends it with a chosen time. ViewerIsOpen, Level and TextOf read the live
 * scene at each call, so they follow a level that has been reloaded.
 */
using Rattletrap.Game.Tests.Menus;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Online;

/// <summary>The real game, opened at its main menu with chosen build parameters.</summary>
public abstract class PlayedOnlineTest : IDisposable
{
    protected const string TimedLevel = "Level_1_02";

    /// <summary>
    /// Null until Start has run, which is why Dispose allows for a test that failed earlier.
    /// </summary>
    protected GameSession Game { get; private set; } = null!;

    protected static LevelManager Level => QZVBehaviour.levelManager!;

    protected static bool ViewerIsOpen => Scene.Find<CatalogueViewer>() is not null;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game?.Dispose();
    }

    protected static string TextOf(string path) => Scene.Find(path)!.Require<TextGraphic>().Text;

    /// <summary>
    /// On("ads") gives &lt;ads&gt;&lt;enabled&gt;true&lt;/enabled&gt;&lt;/ads&gt;, and several
    /// flags are simply joined one after another.
    /// </summary>
    protected static string On(params string[] flags) => string.Concat(flags.Select(flag => $"<{flag}><enabled>true</enabled></{flag}>"));

    /// <param name="build">Without any, the build's own parameters hold.</param>
    protected void Start(string? build = null, string device = "Pc")
    {
        Game = new GameSession(GameSession.NewOptions with { Device = device }, () =>
        {
            // The parameters have to be in place before the launch below, which is why both happen
            // inside the callback.
            if (build is not null)
                MenuTest.BuildWith(build);
            Launch.Begin(scene: "MainMenu");
        });
        Game.Wait(0.5f);
    }

    protected void Load(string level = TimedLevel)
    {
        GameManager.Instance.LoadLevelDirectly(level);
        Game.FinishLoading();
        Game.Step(3);
    }

    protected void Send(UIEvent.Type command)
    {
        EventManager.Send(new UIEvent(command));
        Game.Wait(0.3f);
    }

    protected void ReachBuilding()
    {
        // A level may open its tutorial book before building can begin, so both states end the
        // wait and the book is then closed.
        Game.WaitUntil(() => Level.gameState is LevelManager.GameState.Building or LevelManager.GameState.TutorialBook, patience: 40);
        if (Level.gameState == LevelManager.GameState.TutorialBook)
            Send(UIEvent.Type.CloseTutorial);
    }

    /// <summary>Starts a run of the bare pig.</summary>
    protected void Run()
    {
        ReachBuilding();
        ConstructionUI editor = Level.m_constructionUI!;
        // A pig that is already in the contraption is kept. Only an empty build gets one, at cell
        // 0, 0.
        if (Level.m_contraptionProto.FindPig() is null)
            Assert.True(editor.TryPlacePartAtGridCell(0, 0, editor.FindPartDesc(BasePart.PartType.Pig)!));
        Send(UIEvent.Type.Play);
        Assert.Equal(LevelManager.GameState.Running, Level.gameState);
    }

    protected void Finish(float seconds)
    {
        // The elapsed time is set before the goal is reported, so that the level finishes with
        // this time.
        Level.TimeElapsed = seconds;
        Level.NotifyGoalReached();
        Game.Wait(8);
    }
}
