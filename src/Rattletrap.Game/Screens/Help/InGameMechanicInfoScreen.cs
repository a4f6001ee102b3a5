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
        int stock = GameProgress.BluePrintCount();
        // The count shows only while there is a blueprint to use, and never one from an earlier opening.
        m_SuperAutoBuildButton.Owner.Child("AmountText").Write(allowed && stock > 0 ? FormattableString.Invariant($"{stock}") : "");
    }

    protected override void OnStart()
    {
        if (Level.m_SuperBluePrintsAllowed)
            return;
        m_SuperAutoBuildButton.Owner.Require<ButtonPulse>().StopPulse();
        m_AutoBuildButton.Owner.Require<ButtonPulse>().Pulse();
    }

    void CloseWith(UIEvent.Type command)
    {
        Owner.SetActive(false);
        EventManager.Send(new UIEvent(command));
    }
}
