namespace Rattletrap.Game.Screens;

/// <summary>Offers to build the machine: plainly and for nothing, or by a super blueprint from the stock.</summary>
public sealed class InGameMechanicInfoScreen : MechanicScreen
{
    public Button m_SuperAutoBuildButton = null!;
    public Button m_AutoBuildButton = null!;

    public void CloseAndUsePermanentMechanic(UIEvent.Type type) => CloseWith(type);

    public void CloseAndUseSuperMechanic(UIEvent.Type type) => CloseWith(type);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        bool allowed = Level.m_SuperBluePrintsAllowed;
        m_SuperAutoBuildButton.Lock(!allowed);
        m_SuperAutoBuildButton.Owner.Child("Disabled").SetActive(!allowed);
        m_SuperAutoBuildButton.Owner.Child("AmountText").Write(GameProgress.BluePrintCount());
        Button recommended = allowed && GameProgress.BluePrintCount() > 0 ? m_SuperAutoBuildButton : m_AutoBuildButton;
        recommended.Owner.Require<ButtonPulse>().Pulse();
    }

    void CloseWith(UIEvent.Type command)
    {
        Owner.SetActive(false);
        EventManager.Send(new UIEvent(command));
    }
}
