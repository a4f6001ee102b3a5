namespace Rattletrap.Game.Online;

/// <summary>Allows one time reward for each loading of a level, and carries one that was earned after the goal into the replay.</summary>
/// <remarks>The buttons cannot see to this, as they sleep until their menus are first shown.</remarks>
public sealed class RewardVideoManager : LevelScreen
{
    /// <summary>In seconds.</summary>
    public const int TimeToReward = 2;

    public static bool HadRewardAlready { get; set; }

    public static bool AddTimeRewardOnLevelStart { get; set; }

    /// <summary>The replayed level has its seconds, and its first run must show them.</summary>
    public static bool AddTimeRewardCounterOnLevelStart { get; set; }

    public static bool DidPauseClipcast { get; set; }

    /// <summary>Lengthens every time limit of the level.</summary>
    public static void AddTime()
    {
        Level.AddToTimeLimit(TimeToReward);
        AddTimeRewardOnLevelStart = false;
        HadRewardAlready = true;
    }

    protected override void OnWake()
    {
        HadRewardAlready = AddTimeRewardOnLevelStart;
        AddTimeRewardCounterOnLevelStart = false;
        EventManager.Connect<GameStateChanged>(ReceiveGameStateChange);
    }

    protected override void OnDestroyed() => EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChange);

    void ReceiveGameStateChange(GameStateChanged e)
    {
        if (e.state != LevelManager.GameState.Building || !AddTimeRewardOnLevelStart)
            return;
        AddTimeRewardCounterOnLevelStart = true;
        if (GameTime.IsPaused())
            GameTime.Pause(false);
        AddTime();
    }
}
