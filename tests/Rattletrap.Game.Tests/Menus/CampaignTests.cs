using Rattletrap.Tools;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;
using GameState = Rattletrap.Game.GameFrame.GameManager.GameState;

namespace Rattletrap.Game.Tests.Menus;

/// <summary>The whole story on one save, through the real menus and with nothing but each level's own solutions.</summary>
public sealed class CampaignTests : IDisposable
{
    const float SettlingTime = 1;

    /// <summary>How often a player plays a level's runs again when the dice cost one of them its star.</summary>
    const int Retries = 2;

    readonly GameSession m_game = GameSession.FromTheStart();
    readonly Dictionary<string, LevelSource> m_levels = LevelSource.ReadAll(Workspace.Current).ToDictionary(level => level.Name);

    static GameState State => GameManager.Instance.GetGameState();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void EveryEpisodeIsPlayedInOrderAndUnlocksEverythingInItsTurn()
    {
        m_game.WaitUntil(() => State == GameState.MainMenu);
        Choose("StartButton");
        Assert.False(Dessert.AreUnlocked);

        foreach ((int episodeIndex, Episode episode) in QZVBehaviour.gameData.m_episodeLevels.Index())
        {
            bool wentOnAfterTheMidComic = false;
            foreach ((int index, EpisodeLevelInfo level) in episode.LevelInfos.Index())
            {
                Assert.False(index + 1 < episode.LevelInfos.Count && !LevelInfo.IsStarLevel(index) && !LevelInfo.IsStarLevel(index + 1) && LevelInfo.IsLevelUnlocked(episodeIndex, index + 1));
                Assert.Equal(episodeIndex > 0 || index > 5, GameProgress.GetSandboxUnlocked("S-1"));
                IReadOnlyList<Solution> solutions = m_levels[level.sceneName].Solutions;
                foreach (Solution solution in solutions)
                    wentOnAfterTheMidComic |= PlayInEpisode(episode, episodeIndex, index, solution);
                // Balloons' strings and the like fall by the dice, which this one save throws on from level to level:
                // a run that misses its star under this throw is played again, as a player would.
                for (int retry = 0; retry < Retries && GameProgress.GetStars(level.sceneName) < 3; retry++)
                    foreach (Solution solution in solutions.Where(solution => solution.EarnsGoal))
                        wentOnAfterTheMidComic |= PlayInEpisode(episode, episodeIndex, index, solution);
                Assert.Equal((level.sceneName, 3), (level.sceneName, GameProgress.GetStars(level.sceneName)));
            }
            Assert.Equal((1, 1), (GameProgress.GetInt($"Episode{episodeIndex + 1}Start_played"), GameProgress.GetInt($"Episode{episodeIndex + 1}End_played")));
            string? mid = GameManager.Instance.MidCutscene;
            Assert.Equal(mid is not null, wentOnAfterTheMidComic);
            Assert.True(mid is null || GameProgress.GetInt(mid + "_played") == 1);
            if (State != GameState.EpisodeSelection)
                Choose("BackButton");
        }
        // Every skull that the story hides has been found.
        int hidden = QZVBehaviour.gameData.m_episodeLevels.SelectMany(episode => episode.LevelInfos)
            .Sum(level => m_levels[level.sceneName].Objects.Count(thing => thing.KindName == "Skull"));
        Assert.Equal(hidden, GameProgress.SecretSkullCount());

        Assert.True(GameProgress.TotalDessertCount() > 0);
        Choose("FeedButton");
        Assert.Equal(GameState.BigPigFeeding, State);
        Choose("BackButton");

        Choose("Sandboxes");
        foreach (string card in (string[])["FirstSandbox", "SkullSandbox", "FreeSandbox"])
        {
            Choose(card);
            Assert.True(QZVBehaviour.levelManager?.m_sandbox);
            new Driver(m_game).Arrive();
            Leave();
        }
        Choose("BackButton");

        Choose("Races");
        for (int race = 1; race <= 3; race++)
        {
            string name = $"Race_{race}";
            Play($"Race{race}", name, m_levels[name].Solutions.First(solution => solution.EarnsGoal));
            Assert.True(GameProgress.IsLevelCompleted(name));
        }
    }

    /// <summary>Plays one run of a level from its episode's selector; true when the comic in the middle of the episode followed it.</summary>
    bool PlayInEpisode(Episode episode, int episodeIndex, int index, Solution solution)
    {
        string level = episode.LevelInfos[index].sceneName;
        // An episode's closing comic leads out to the episode cards.
        if (State == GameState.EpisodeSelection)
            Choose($"Episode{episodeIndex + 1}");
        SceneObject button = Scene.Find("ButtonGrid")!.Children[index];
        Pages.TurnTo(m_game, button);
        Play(button, level, solution);
        if (State != GameState.Level)
            return false;

        // The comic in the middle of an episode goes on with the first level of the second page, skipping the star level.
        Assert.Equal((level, episode.LevelInfos[index + 2].sceneName), (level, GameManager.Instance.CurrentSceneName));
        Leave();
        return true;
    }

    void Play(Target button, string level, Solution solution)
    {
        Choose(button);
        Assert.Equal(level, GameManager.Instance.CurrentSceneName);
        Driver driver = new(m_game);
        driver.Arrive();
        driver.Build(solution.Design);
        driver.Run(solution.Presses);
        Leave();
    }

    void Leave()
    {
        if (QZVBehaviour.levelManager!.HasCompleted)
        {
            m_game.Wait(12);
            Choose(Scene.Find("CutsceneButton") ?? m_game.WaitFor("HomeButton"));
            return;
        }
        m_game.Click(m_game.WaitFor("PauseButton"));
        m_game.Wait(SettlingTime);
        Choose("LevelSelectionButton");
    }

    /// <summary>Turns to the page of an episode card and clicks it, and sits through any comic or transition that follows.</summary>
    void Choose(string name)
    {
        if (State == GameState.EpisodeSelection)
        {
            m_game.Wait(SettlingTime);
            Pages.TurnTo(m_game, name);
        }
        Choose((Target)name);
    }

    /// <summary>Clicks, and sits through any comic or transition that follows.</summary>
    void Choose(Target button)
    {
        m_game.Wait(SettlingTime);
        m_game.Click(button);
        m_game.WaitUntil(() =>
        {
            if (State == GameState.Cutscene && !Scene.IsLoading && Scene.Find<Button>() is { } onward)
                m_game.Click(onward.Owner);
            return !Scene.IsLoading && State is not (GameState.Cutscene or GameState.StarLevelCutscene);
        }, patience: 120);
        m_game.Step(2);
    }
}
