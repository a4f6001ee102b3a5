/*
 * Shifts scenery layers sideways as the owner of this component moves, which gives an impression
 * of depth. At the start, layers found by tag and those in the public list are gathered into one
 * list of starts and factors. Each late frame then compares the owner's position with the last one
 * seen. Sideways movement adds to a running total from which every gathered layer is placed anew,
 * while vertical movement shifts just the foreground layers.
 */
namespace Rattletrap.Game.Levels;

/// <summary>Gives the scenery depth: each layer follows its own fraction of this object's sideways movement.</summary>
/// <remarks>A fraction of 1 stands still on screen and 0 in the world. It runs late, when the camera has moved.</remarks>
public sealed class ParallaxManager : Component
{
    const float ForegroundSink = 0.2f;

    /// <summary>The layers whose fraction no tag stands for.</summary>
    public List<ParallaxCustomLayer> m_miscellaneousLayer = [];

    readonly List<(BaseTransform Start, float Factor)> m_layers = [];
    List<SceneObject> m_backgroundLayerFar = [];
    List<SceneObject> m_backgroundLayerNear = [];
    List<SceneObject> m_backgroundLayerSky = [];
    List<SceneObject> m_backgroundLayerForeground = [];
    List<SceneObject> m_backgroundLayerFixedFollowCamera = [];
    float m_fgLimitY;
    Vector3 m_offset;
    Vector3 m_oldPosition;

    /// <summary>A layer and the fraction of the sideways movement that it follows.</summary>
    public record struct ParallaxCustomLayer(SceneObject layer, float speedX)
    {
        /// <summary>
        /// Declaring the fields by hand replaces the properties that the record would otherwise
        /// generate from its parameters.
        /// </summary>
        public SceneObject layer = layer;
        public float speedX = speedX;
    }

    /// <summary>
    /// The layer goes into both lists: the public one lets it survive the rebuild in OnStart, the
    /// other makes it follow at once if that has already run.
    /// </summary>
    public void RegisterParallaxLayer(ParallaxCustomLayer pcl)
    {
        m_miscellaneousLayer.Add(pcl);
        Follow(pcl.layer, pcl.speedX);
    }

    protected override void OnStart()
    {
        m_layers.Clear();
        // A negative factor moves the layer against the owner: 10 units to the right put it 4 to
        // the left of its start.
        m_backgroundLayerForeground = FollowTagged("ParallaxLayerForeground", -0.4f);
        m_backgroundLayerFar = FollowTagged("ParallaxLayerFar", 0.6f);
        m_backgroundLayerNear = FollowTagged("ParallaxLayerNear", 0.4f);
        m_backgroundLayerSky = FollowTagged("ParallaxLayerSky", 0.8f);
        m_backgroundLayerFixedFollowCamera = FollowTagged("ParallaxLayerFixedFollowCamera", 1);
        m_miscellaneousLayer.ForEach(custom => Follow(custom.layer, custom.speedX));

        // The first foreground layer's height becomes the limit for all of them.
        if (m_backgroundLayerForeground is [var first, ..])
            m_fgLimitY = first.Position.Y;
        m_oldPosition = Owner.Position;
    }

    protected override void OnLateFrame()
    {
        Vector3 moved = Owner.Position - m_oldPosition;
        m_oldPosition = Owner.Position;
        if (moved.X != 0)
            SlideLayers(moved.X);
        if (moved.Y != 0)
            SinkForeground(moved.Y);
    }

    List<SceneObject> FollowTagged(string tag, float factor)
    {
        List<SceneObject> layers = Scene.FindAllTagged(tag);
        layers.ForEach(layer => Follow(layer, factor));
        return layers;
    }

    void Follow(SceneObject layer, float factor) => m_layers.Add((layer.GetOrAdd<BaseTransform>(), factor));

    void SlideLayers(float distance)
    {
        // Positions come from the total travel and not from the last step, so a layer that starts
        // at 5 with factor 0.6 stands at 11 after a travel of 10. Y and Z are left as they are.
        m_offset.X += distance;
        foreach ((BaseTransform start, float factor) in m_layers)
            start.Owner.Position = start.Owner.Position.WithX(start.position.X + m_offset.X * factor);
    }

    void SinkForeground(float rise)
    {
        foreach (SceneObject layer in m_backgroundLayerForeground)
        {
            float y = layer.Position.Y;
            // The height before the step decides: with the limit at 2, a layer at 2 drops to 1
            // when the owner rises by 5, and one found above 2 is set back to it.
            layer.Position = layer.Position.WithY(y <= m_fgLimitY ? y - ForegroundSink * rise : m_fgLimitY);
        }
    }
}
