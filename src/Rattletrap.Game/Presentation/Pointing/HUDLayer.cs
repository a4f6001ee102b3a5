namespace Rattletrap.Game.Presentation;

/// <summary>The root of a screen, page or dialog: while enabled it lies in front of the earlier ones and alone takes input.</summary>
public sealed class HUDLayer : Component
{
    float m_restingZ;

    /// <summary>How far the layer's objects reach towards the camera.</summary>
    public float GetDepth() => Reach(Owner, Owner.Position.Z);

    protected override void OnEnabled()
    {
        m_restingZ = Owner.LocalPosition.Z;
        GuiManager.Instance.AddLayer(this);
    }

    protected override void OnDisabled()
    {
        // Left in front, a layer inside another would add to that one's depth and creep forward at every opening.
        Owner.LocalPosition = Owner.LocalPosition.WithZ(m_restingZ);
        GuiManager.Instance.RemoveLayer(this);
    }

    static float Reach(SceneObject member, float parentReach)
    {
        float own = parentReach - member.LocalPosition.Z;
        float farthest = own;
        foreach (SceneObject child in member.Children)
            farthest = Math.Max(farthest, Reach(child, own));
        return farthest;
    }
}
