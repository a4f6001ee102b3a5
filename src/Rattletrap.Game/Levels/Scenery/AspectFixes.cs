namespace Rattletrap.Game.Levels;

/// <summary>Stretches a background that was made for a 4:3 screen to the width of the real one.</summary>
public sealed class BackgroundScaler : Component
{
    const float ReferenceAspect = 4f / 3;

    Vector3 originalScale;

    protected override void OnWake() => originalScale = Owner.LocalScale;

    protected override void OnFrame() => Owner.LocalScale = originalScale.WithX(originalScale.X * Screen.Aspect / ReferenceAspect);
}

/// <summary>Keeps a picture that spans the screen's width in the proportions of its texture.</summary>
public sealed class ImageAspectFix : Component
{
    Vector3 m_origScale;

    protected override void OnWake()
    {
        m_origScale = Owner.LocalScale;
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        if (Owner.Get<Graphic>()?.SharedMaterial?.Texture is { } image)
            Owner.LocalScale = m_origScale.WithY(m_origScale.Y * Screen.Aspect * image.Height / image.Width);
    }
}

/// <summary>Marks an object whose scale has been chosen with narrow screens in mind.</summary>
public sealed class ScaleFixForSmallAspectRatio : Component;
