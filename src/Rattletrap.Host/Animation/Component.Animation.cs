namespace Rattletrap.Host.Scenes;

public abstract partial class Component
{
    /// <summary>For the clip player: between the frame's routines and <see cref="OnLateFrame"/>.</summary>
    internal virtual void OnAnimate() { }
}
