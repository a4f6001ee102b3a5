namespace Rattletrap.Game.Presentation;

/// <summary>Shows one picture of the sprite database at its size in reference pixels.</summary>
/// <remarks>It supplies the object's graphic and atlas material, so a template need give nothing but the id.</remarks>
public class Sprite : Component, IChecked
{
    public string m_id = "";
    public float m_scaleX = 1;
    public float m_scaleY = 1;

    /// <summary>Pixels added to the picture's own pivot.</summary>
    public int m_pivotX, m_pivotY;

    /// <summary>Whether the object's box collider is fitted to the picture.</summary>
    public bool m_updateCollider = true;

    /// <summary>The current quad's size and pivot in whole, scaled pixels; unset before the first picture.</summary>
    int m_spriteWidth, m_spriteHeight, m_spritePivotX, m_spritePivotY;

    bool m_hasShape;
    Rect m_uvRect;
    Mesh? m_mesh;

    /// <summary>The size and pivot of a quad in whole, scaled pixels.</summary>
    readonly record struct Shape(int Width, int Height, int PivotX, int PivotY);

    public string Id => m_id;

    /// <summary>The size in world units by the object's own scale. A template or a sleeping sprite can be asked too.</summary>
    public Vector2 Size
    {
        get
        {
            Shape shape = m_hasShape ? CurrentShape : ShapeOf(Record);
            return ReferenceScreen.SizeOn(Owner, shape.Width, shape.Height);
        }
    }

    public MeshGraphic Graphic => field ??= Owner.GetOrAdd<MeshGraphic>();

    public Mesh? SpriteMesh => Owner.Get<MeshGraphic>()?.Mesh;

    protected override bool WakesEarly => true;

    SpriteData Record => RuntimeSpriteDatabase.Available.Require(m_id);

    Shape CurrentShape => new(m_spriteWidth, m_spriteHeight, m_spritePivotX, m_spritePivotY);

    public void SelectSprite(string id) => SelectSprite(RuntimeSpriteDatabase.Available.Require(id));

    public void SelectSprite(SpriteData data, bool forceResetMesh = false)
    {
        Shape shape = ShapeOf(data);
        bool reshaped = forceResetMesh || !m_hasShape || shape != CurrentShape;
        m_id = data.id;
        (m_spriteWidth, m_spriteHeight, m_spritePivotX, m_spritePivotY, m_hasShape) = (shape.Width, shape.Height, shape.PivotX, shape.PivotY, true);
        if (!RenderingEnabled())
        {
            ResetUVs(data, null);
            return;
        }

        if (reshaped || m_mesh is null)
        {
            m_mesh = CreateMesh(data);
            ResetUVs(data, m_mesh);
            if (m_updateCollider)
                UpdateCollider();
        }
        else if (data.uv != m_uvRect)
        {
            ResetUVs(data, m_mesh);
        }
        Show(data, m_mesh);
    }

    public void RebuildMesh() => SelectSprite(Record, forceResetMesh: true);

    public virtual bool RenderingEnabled() => true;

    public void Check(Checkup checkup) => RuntimeSpriteDatabase.CheckId(checkup, nameof(m_id), m_id);

    /// <summary>A quad for any picture, with this sprite's scale and extra pivot.</summary>
    internal Mesh CreateMesh(SpriteData data)
    {
        Shape shape = ShapeOf(data);
        Mesh mesh = Mesh.Quad(ReferenceScreen.Area(shape.Width, shape.Height, shape.PivotX, shape.PivotY), data.VisibleUv);
        mesh.Name = FormattableString.Invariant($"GeneratedMesh_{shape.Width}x{shape.Height}");
        return mesh;
    }

    /// <summary>Puts the picture's texture rectangle, less its opaque border, on the quad, and remembers the whole of it.</summary>
    void ResetUVs(SpriteData data, Mesh? mesh)
    {
        m_uvRect = data.uv;
        if (RenderingEnabled())
            mesh?.Uvs = Mesh.Corners(data.VisibleUv);
    }

    /// <summary>Fits the object's box collider, if it has one, to the quad.</summary>
    void UpdateCollider() => Quads.FitCollider(Owner, m_mesh!);

    /// <summary>Puts a prepared quad on show, leaving the sprite's id, size and collider as they are.</summary>
    internal void Show(SpriteData data, Mesh mesh)
    {
        Graphic.Mesh = mesh;
        Atlases.Apply(Graphic, data);
    }

    protected override void AddCompanions()
    {
        if (RenderingEnabled())
            Owner.GetOrAdd<MeshGraphic>();
    }

    protected override void OnWake() => SelectSprite(Record);

    Shape ShapeOf(SpriteData data) => new(
        (int)(m_scaleX * data.width),
        (int)(m_scaleY * data.height),
        (int)(m_scaleX * (data.selectionX + data.selectionWidth / 2 + data.pivotX + m_pivotX - data.width / 2 - data.UVx)),
        (int)(m_scaleY * (data.selectionY + data.selectionHeight / 2 + data.pivotY + m_pivotY - data.height / 2 - data.UVy)));
}

/// <summary>Names a sprite and its scale for a <see cref="Panel"/>, and draws nothing itself.</summary>
public sealed class SpriteReference : Sprite
{
    public override bool RenderingEnabled() => false;
}
