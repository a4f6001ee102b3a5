namespace Rattletrap.Host.Scenes;

public abstract partial class Component
{
    /// <summary>Once a frame, after <see cref="OnLateFrame"/>: the place to use <see cref="Rendering.Gui"/>.</summary>
    protected internal virtual void OnGuiPass() { }
}
