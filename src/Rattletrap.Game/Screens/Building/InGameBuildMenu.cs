namespace Rattletrap.Game.Screens;

/// <summary>Keeps the power-up buttons up to date: how many are in stock, which are in use and which the level bars.</summary>
public sealed class InGameBuildMenu : LevelScreen
{
    /// <summary>A blueprint has been taken from the stock.</summary>
    public readonly record struct AutoBuildEvent(int availableBlueprints) : EventManager.Event;

    /// <summary>Super glue has been taken from the stock.</summary>
    public readonly record struct ApplySuperGlueEvent(int availableSuperGlue) : EventManager.Event;

    /// <summary>A super magnet has been taken from the stock.</summary>
    public readonly record struct ApplySuperMagnetEvent(int availableSuperMagnet) : EventManager.Event;

    /// <summary>A turbo charge has been taken from the stock.</summary>
    public readonly record struct ApplyTurboChargeEvent(int availableTurboCharge) : EventManager.Event;

    public SceneObject superGlueButton = null!;
    public SceneObject superMagnetButton = null!;
    public SceneObject turboChargeButton = null!;
    public SceneObject superBluePrintButton = null!;

    /// <summary>The letter of the super blueprint in use.</summary>
    public void ShowBlueprintLetter(char letter) => Owner.Child("SuperBuildSelectionButton/AmountText").Write([letter]);

    protected override void OnStart()
    {
        superGlueButton.Child("Disabled").SetActive(!Level.m_SuperGlueAllowed);
        superMagnetButton.Child("Disabled").SetActive(!Level.m_SuperMagnetAllowed);
        turboChargeButton.Child("Disabled").SetActive(!Level.m_TurboChargeAllowed);
        superBluePrintButton.Child("Disabled").SetActive(!Level.m_SuperBluePrintsAllowed);
    }

    protected override void OnEnabled()
    {
        Contraption prototype = Level.m_contraptionProto;
        Show(superGlueButton, GameProgress.SuperGlueCount(), prototype.HasSuperGlue);
        Show(superMagnetButton, GameProgress.SuperMagnetCount(), prototype.HasSuperMagnet);
        Show(turboChargeButton, GameProgress.TurboChargeCount(), prototype.HasTurboCharge);
        Show(superBluePrintButton, GameProgress.BluePrintCount(), Level.SuperBlueprintsPaid);
        SetSuperAutoBuildAvailable(Level.SuperBlueprintsPaid);
        EventManager.Connect<AutoBuildEvent>(RefreshSuperAutoBuildButtonAmount);
        EventManager.Connect<ApplySuperGlueEvent>(RefreshSuperGlueButtonAmount);
        EventManager.Connect<ApplySuperMagnetEvent>(RefreshSuperMagnetButtonAmount);
        EventManager.Connect<ApplyTurboChargeEvent>(RefreshTurboChargeButtonAmount);
    }

    protected override void OnDisabled()
    {
        EventManager.Disconnect<AutoBuildEvent>(RefreshSuperAutoBuildButtonAmount);
        EventManager.Disconnect<ApplySuperGlueEvent>(RefreshSuperGlueButtonAmount);
        EventManager.Disconnect<ApplySuperMagnetEvent>(RefreshSuperMagnetButtonAmount);
        EventManager.Disconnect<ApplyTurboChargeEvent>(RefreshTurboChargeButtonAmount);
    }

    static void SetButtonAmountText(SceneObject button, int amount) => button.Child("AmountText").Write(amount);

    static void SetButtonUsedState(SceneObject button, bool used) => button.Require<SpriteAnimation>().PlayImmediately(used ? "Used" : "Default");

    static void Show(SceneObject button, int stock, bool used)
    {
        SetButtonAmountText(button, stock);
        SetButtonUsedState(button, used);
    }

    /// <summary>Once the super blueprints are paid for, the button that leafs through them replaces the mechanic's.</summary>
    void SetSuperAutoBuildAvailable(bool available)
    {
        Owner.Child("AutoBuildButton").SetActive(!available);
        Owner.Child("SuperBuildSelectionButton").SetActive(available);
    }

    void RefreshSuperAutoBuildButtonAmount(AutoBuildEvent e)
    {
        Show(superBluePrintButton, e.availableBlueprints, used: true);
        SetSuperAutoBuildAvailable(true);
    }

    void RefreshSuperGlueButtonAmount(ApplySuperGlueEvent e) => Show(superGlueButton, e.availableSuperGlue, used: true);

    void RefreshSuperMagnetButtonAmount(ApplySuperMagnetEvent e) => Show(superMagnetButton, e.availableSuperMagnet, used: true);

    void RefreshTurboChargeButtonAmount(ApplyTurboChargeEvent e) => Show(turboChargeButton, e.availableTurboCharge, used: true);
}
