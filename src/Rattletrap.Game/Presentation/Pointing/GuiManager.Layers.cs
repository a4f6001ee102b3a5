namespace Rattletrap.Game.Presentation;

public sealed partial class GuiManager
{
    /// <summary>The gap in depth before each layer, and before the camera.</summary>
    const float LayerGap = 2;

    /// <summary>How far behind its root a layer's widgets can still be hit.</summary>
    const float LayerBacking = 1;

    readonly List<HUDLayer> m_layers = [];
    readonly List<Camera> m_overlays = [];
    float m_layerBottomZ;

    float TopZ => m_layers is [.., var top] ? top.Owner.Position.Z - top.GetDepth() - LayerGap : 0;

    /// <summary>Moves a layer in front of all others, whose widgets can no longer be hit.</summary>
    public void AddLayer(HUDLayer layer)
    {
        layer.Owner.Position = layer.Owner.Position.WithZ(TopZ);
        m_layers.Add(layer);
        FollowTopLayer();
    }

    public void RemoveLayer(HUDLayer layer)
    {
        m_layers.Remove(layer);
        FollowTopLayer();
    }

    /// <summary>Lets the colliders that a further camera sees take the pointer before any layer does.</summary>
    public void AddOverlay(Camera camera) => m_overlays.Add(camera);

    public void RemoveOverlay(Camera camera) => m_overlays.Remove(camera);

    void FollowTopLayer()
    {
        // The depth of a layer that has gone must not linger, or it would shut out a screen that has no layers.
        m_layerBottomZ = (m_layers is [.., var top] ? top.Owner.Position.Z : 0) + LayerBacking;
        if (FindCamera()?.Owner is { } camera)
            camera.Position = camera.Position.WithZ(TopZ);
    }
}
