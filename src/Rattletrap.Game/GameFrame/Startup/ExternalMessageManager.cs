namespace Rattletrap.Game.GameFrame;

/// <summary>Passes on the messages that other applications send to the game.</summary>
public sealed class ExternalMessageManager : Component
{
    public static event Action<string>? onExternalAppMessageReceived;

    public static ExternalMessageManager Instance { get; private set; } = null!;

    /// <summary>Called by name from native code.</summary>
    public void OnMessageReceived(string message) => onExternalAppMessageReceived?.Invoke(message);

    protected override void OnWake() => Instance = this.Persist();
}
