namespace Rattletrap.Game.Online;

/// <summary>A window of the platform rather than of a screen: it has a camera of its own, lies over everything and outlives scene loads.</summary>
public abstract class SystemOverlay : Modal
{
    public Camera m_camera = null!;

    protected override void Dismiss() => Owner.Destroy();

    protected override void OnWake() => this.Persist();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GuiManager.Instance.AddOverlay(m_camera);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GuiManager.Instance.RemoveOverlay(m_camera);
    }
}
