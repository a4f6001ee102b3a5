namespace Rattletrap.Game.GameFrame;

/// <summary>Says which level opens which sandbox.</summary>
public sealed class LevelRewardData : Asset
{
    /// <summary>A level such as "1-4" and the sandbox that completing it opens.</summary>
    public sealed class SandboxUnlock
    {
        public string levelIdentifier = "";
        public string sandboxIdentifier = "";
    }

    public List<SandboxUnlock> sandboxUnlocks = [];
}
