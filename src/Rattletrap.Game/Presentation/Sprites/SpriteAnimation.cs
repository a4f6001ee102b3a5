namespace Rattletrap.Game.Presentation;

/// <summary>Plays flip-book animations on the object's <see cref="Sprite"/> by swapping meshes that are built beforehand.</summary>
public sealed partial class SpriteAnimation : Component
{
    public List<Animation> m_animations = [];

    /// <summary>These restart under the same name whenever an animation starts here.</summary>
    public List<SpriteAnimation> m_childAnimations = [];

    public bool m_AutoPlay;
    public string m_AutoPlayName = "";

    /// <summary>Hears the name of every animation that starts.</summary>
    public OnPlay? onPlay;

    Sprite? m_sprite;
    float m_timer;
    int m_frame;
    Animation? m_currentAnimation;
    Animation? m_nextAnimation;
    bool m_initialized;

    public delegate void OnPlay(string name);

    public List<Animation> Animations => m_animations;

    /// <summary>The animation that is playing or holding its last frame.</summary>
    public Animation? Current => m_currentAnimation;

    /// <summary>The id of the sprite that the animation shows, or null while it is idle.</summary>
    public string? ShownId => m_currentAnimation?.frames[m_frame].id;

    public Animation? GetAnimation(string name)
    {
        foreach (Animation animation in m_animations)
        {
            if (animation.name == name)
                return animation;
        }
        return null;
    }

    /// <summary>Plays an animation once the current one has ended. An unknown name stands for the first animation.</summary>
    public void Play(string name)
    {
        m_nextAnimation = GetAnimation(name) ?? m_animations.FirstOrDefault();
        if (m_currentAnimation is null && m_nextAnimation is not null)
            PlayImmediately(m_nextAnimation);
    }

    public void PlayImmediately(string name)
    {
        m_currentAnimation = null;
        Play(name);
    }

    public void PlayImmediately(Animation animation)
    {
        InitializeOnce();
        m_currentAnimation = animation;
        m_nextAnimation = null;
        Rewind();
        foreach (SpriteAnimation child in m_childAnimations)
            child.PlayImmediately(animation.name);
        onPlay?.Invoke(animation.name);
    }

    /// <summary>Takes over another's animations. The frames are duplicated, since their meshes are cut to one sprite's scale.</summary>
    public void CopyFrom(SpriteAnimation source)
    {
        m_animations = source.m_animations.ConvertAll(animation => animation.Duplicate());
        m_childAnimations = [.. source.m_childAnimations];
        InitializeAnimations(RuntimeSpriteDatabase.Available);
    }

    public void InitializeAnimations(RuntimeSpriteDatabase db)
    {
        var sprite = Owner.Require<Sprite>();
        m_timer = 0;
        m_frame = 0;
        foreach (Animation animation in m_animations)
        {
            float elapsed = 0;
            foreach (FrameTiming frame in animation.frames)
            {
                frame.Prepare(sprite, db, elapsed);
                elapsed = frame.endTime;
            }
        }
        sprite.RebuildMesh();
        m_sprite = sprite;
        m_initialized = true;
    }

    protected override void OnWake() => InitializeOnce();

    protected override void OnEnabled()
    {
        if (m_AutoPlay && m_AutoPlayName != "")
            Play(m_AutoPlayName);
        // An animation begun while the object slept has been covered by the sprite's own picture.
        if (m_currentAnimation is not null)
            ShowFrame(m_frame);
    }

    protected override void OnFrame()
    {
        if (m_currentAnimation is not { } current)
            return;
        m_timer += Clock.DeltaTime;
        if (m_timer < current.frames[m_frame].endTime)
            return;

        if (m_frame < current.frames.Count - 1)
            ShowFrame(m_frame + 1);
        else if (m_nextAnimation is not null)
            PlayImmediately(m_nextAnimation);
        else if (current.loop)
            Rewind();
    }

    void InitializeOnce()
    {
        if (!m_initialized)
            InitializeAnimations(RuntimeSpriteDatabase.Available);
    }

    void Rewind()
    {
        m_timer = 0;
        ShowFrame(0);
    }

    void ShowFrame(int index)
    {
        m_frame = index;
        FrameTiming frame = m_currentAnimation!.frames[index];
        m_sprite!.Show(frame.Data, frame.mesh);
    }
}
