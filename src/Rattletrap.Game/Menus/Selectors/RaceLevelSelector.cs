/*
 * Gives the race cards their catalogue lookups and the loading of a chosen race, and registers the
 * screen with the game manager on start. While enabled it also listens for a successful sign-in,
 * which can reveal the leaderboard button.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The screen of the races.</summary>
public sealed class RaceLevelSelector : Selector
{
    public List<RaceLevels.LevelData> Levels => gameData.m_raceLevels.Levels;

    public RaceLevels.LevelData? FindLevel(string identifier) => gameData.FindRaceLevel(identifier);

    public string FindLevelFile(string identifier) => FindLevel(identifier)?.SceneName ?? "UndefinedRaceLevelFile";

    public void LoadRaceLevel(string identifier) => GameManager.Instance.LoadRaceLevel(identifier);

    /// <summary>
    /// Escape acts on the press here, so the base class ignores its release.
    /// </summary>
    protected override bool GoesBackOnPress => true;

    public void OpenLeaderboard()
    {
        if (SocialGameManager.IsInstantiated())
            SocialGameManager.Instance.ShowLeaderboardsView();
    }

    /// <summary>
    /// Passing false hides the button only while the player is not authenticated.
    /// </summary>
    public void ShowLeaderboardButton(bool show) => Owner.Child("LeaderboardButton").SetActive(show || GameCenterManager.Authenticated);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GameCenterManager.onAuthenticationSucceeded += ShowLeaderboardButton;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GameCenterManager.onAuthenticationSucceeded -= ShowLeaderboardButton;
    }

    protected override void OnStart()
    {
        GameManager.Instance.OpenRaceEpisode(this);
        ShowLeaderboardButton(false);
    }
}
