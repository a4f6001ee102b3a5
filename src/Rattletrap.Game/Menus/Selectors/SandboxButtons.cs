/*
 * Decides which sandbox cards are open and fills them in. Each concrete card works out its own
 * condition in OnStart, from a stored unlock, from the number of skulls found or from none at all,
 * and hands the result to SetOpen in the shared base. The selector supplies the catalogue and the
 * method that the button calls.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The card of one sandbox. It is left out when the catalogue has no such sandbox.</summary>
public abstract class SandboxButton : Component
{
    public string m_sandboxIdentifier = "";
    public SandboxSelector m_sandboxSelector = null!;
    public TextGraphic m_starsText = null!;

    protected override void OnWake() => Owner.SetActive(m_sandboxSelector.FindLevel(m_sandboxIdentifier) is not null);

    /// <summary>
    /// A closed card only loses its star set: it returns before a load method is bound or the tally
    /// is written. The lookup is repeated because the level's scene name and star box count are
    /// needed.
    /// </summary>
    protected void SetOpen(bool open)
    {
        Owner.Child("StarSet").SetActive(open);
        if (!open || m_sandboxSelector.FindLevel(m_sandboxIdentifier) is not { } level)
            return;
        Owner.Require<Button>().MethodToCall.SetMethod(m_sandboxSelector, nameof(SandboxSelector.LoadSandboxLevel), m_sandboxIdentifier);
        m_starsText.Text = StarSets.Tally(GameProgress.SandboxStarCount(level.SceneName), level.m_starBoxCount);
    }
}

/// <summary>A sandbox that opens when a certain level is completed.</summary>
public sealed class SandboxLevelButton : SandboxButton
{
    protected override void OnStart()
    {
        bool open = GameProgress.GetSandboxUnlocked(m_sandboxIdentifier);
        if (open)
            ButtonLock.Spring(Owner, "SandboxLevelButton_" + m_sandboxIdentifier);
        SetOpen(open);
    }
}

/// <summary>The sandbox that is always open.</summary>
public sealed class SandboxLevelSpecialButton : SandboxButton
{
    protected override void OnStart()
    {
        Owner.Find("Finger")?.SetActive(false);
        SetOpen(true);
    }
}

/// <summary>The sandbox that the secret skulls open.</summary>
public sealed class SandboxSkullLevelButton : SandboxButton
{
    const int SkullsLimit = 10, DebugSkullsLimit = 1;

    public TextGraphic m_skullsText = null!;

    int m_skullsLimit;

    protected override void OnStart()
    {
        m_skullsLimit = BuildCustomizationLoader.Instance.IsDebugBuild ? DebugSkullsLimit : SkullsLimit;
        int found = GameProgress.SecretSkullCount();
        // Reaching the limit is enough: 10 skulls of 10 open the card and hide the skull tally,
        // while 9 leave it showing 9/10.
        bool open = found >= m_skullsLimit;
        if (open)
            ButtonLock.Spring(Owner, "SandboxLevelButton_Skulls");
        m_skullsText.Text = StarSets.Tally(found, m_skullsLimit);
        Owner.Child("SkullSet").SetActive(!open);
        SetOpen(open);
    }
}
