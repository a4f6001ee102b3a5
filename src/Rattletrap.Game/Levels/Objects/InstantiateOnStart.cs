namespace Rattletrap.Game.Levels;

/// <summary>Puts a copy of a template in its own place when it starts.</summary>
public sealed class InstantiateOnStart : Component
{
    public SceneObject? m_Template;
    public bool m_MakeItChild = true;
    public bool m_selfRendererEnabled = true;

    protected override void OnStart()
    {
        Owner.Get<Graphic>()?.Enabled = m_selfRendererEnabled;
        if (m_Template is null)
            return;

        SceneObject copy = Scene.Spawn(m_Template, Owner.Position, Owner.Rotation);
        if (m_MakeItChild)
            copy.SetParent(Owner);
    }
}
