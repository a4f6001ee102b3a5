namespace Rattletrap.Game.GameFrame;

/// <summary>Passes on the messages that other applications send to the game.</summary>
public sealed class ExternalMessageManager : Component
{
    public delegate void ExternalAppMessageReceived(string message);

    public static event ExternalAppMessageReceived? onExternalAppMessageReceived;

    static ExternalMessageManager instance = null!;

    public static ExternalMessageManager Instance => instance;

    /// <summary>Called by name from native code.</summary>
    public void OnMessageReceived(string message) => onExternalAppMessageReceived?.Invoke(message);

    protected override void OnWake() => instance = this.Persist();
}
