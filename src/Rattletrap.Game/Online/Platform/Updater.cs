using System.Diagnostics;

namespace Rattletrap.Game.Online;

/// <summary>Asks the updater program beside the game, if there is one, whether a newer version exists, and hands over to it.</summary>
public sealed class Updater : Component
{
    public const string UpdateKey = "pc_update_available";
    public const string UpdateShownKey = "pc_update_shown";

    const float PollSeconds = 1;

    public float secondsToWait = 10;

    public static event Action<bool>? UpdateAvailable;

    /// <summary>In the install folder, because a program in the working folder could be anybody's.</summary>
    internal static string Program { get; set; } = Path.Combine(App.InstallFolder, "updater.exe");

    public static void UpdateGame()
    {
        using Process? updater = Run("/checknow");
        if (updater is not null)
            App.Quit();
    }

    public static void HandleUpdateNotification(bool available)
    {
        GameProgress.SetBool(UpdateKey, available);
        if (available && GameManager.Instance.GetGameState() == GameManager.GameState.MainMenu)
            Scene.Find("MainMenuLogic")?.Send("HandleUpdateAvailable");
    }

    protected override void OnWake() => this.Persist();

    protected override void OnStart()
    {
        GameProgress.DeleteKey(UpdateKey);
        GameProgress.DeleteKey(UpdateShownKey);
        UpdateAvailable += HandleUpdateNotification;
        StartRoutine(CheckForUpdate());
    }

    static Process? Run(string argument) => File.Exists(Program) ? Programs.Start(Program, argument) : null;

    IEnumerator<Wait> CheckForUpdate()
    {
        using Process? check = Run("/justcheck");
        if (check is null)
            yield break;
        for (float waited = 0; !check.HasExited && waited < secondsToWait; waited += PollSeconds)
            yield return Wait.Seconds(PollSeconds);
        UpdateAvailable?.Invoke(check.HasExited && check.ExitCode == 0);
    }
}

/// <summary>The main menu's notice that an update exists.</summary>
public sealed class UpdateNotificationPopup : Component
{
    public void UpdateGame() => Updater.UpdateGame();

    public void DismissDialog() => Owner.Destroy();
}
