namespace Rattletrap.Game.Screens;

/// <summary>The small chores that all the screens of a level share.</summary>
public static class ScreenPieces
{
    /// <summary>Writes an object's text, and that of the shadow among its children.</summary>
    public static void Write(this SceneObject label, ReadOnlySpan<char> text)
    {
        label.Require<TextGraphic>().Show(text);
        foreach (SceneObject child in label.Children)
            child.Get<TextGraphic>()?.Show(text);
    }

    public static void Write(this SceneObject label, int number) => label.Write(FormattableString.Invariant($"{number}"));

    /// <summary>Shows or hides a button and its direct children, which unlike deactivating it lets its components run on.</summary>
    public static void ShowButton(this SceneObject button, bool shown)
    {
        button.Get<Graphic>()?.Enabled = shown;
        button.Get<Collider>()?.Enabled = shown;
        foreach (SceneObject child in button.Children)
            child.Get<Graphic>()?.Enabled = shown;
    }

    /// <summary>The same for an object and everything below it.</summary>
    public static void ShowTree(this SceneObject root, bool shown)
    {
        root.Get<Graphic>()?.Enabled = shown;
        root.Get<Collider>()?.Enabled = shown;
        foreach (SceneObject child in root.Children)
            child.ShowTree(shown);
    }

    /// <summary>Copies a picture onto a screen, whichever layer it was made for.</summary>
    public static SceneObject AddIcon(this SceneObject holder, SceneObject picture, Vector3 position, float scale)
    {
        SceneObject icon = Scene.Spawn(picture, holder);
        icon.LocalPosition = position;
        icon.LocalScale = new Vector3(scale, scale, 1);
        icon.MoveToLayer(holder.Layer);
        icon.SetActive(true);
        return icon;
    }

    /// <summary>Gives an object another sprite, scaled so that its longer side has a given length.</summary>
    public static void ShowFitted(this SceneObject icon, string spriteId, float size)
    {
        Sprite sprite = icon.Require<Sprite>();
        sprite.SelectSprite(spriteId);
        float scale = size / MathF.Max(sprite.Size.X, sprite.Size.Y);
        icon.LocalScale = new Vector3(scale, scale, 1);
    }

    static void MoveToLayer(this SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (SceneObject child in root.Children)
            child.MoveToLayer(layer);
    }

    public static void PlayParticles(this SceneObject root) => root.GetAllInTree<ParticleEmitter>().ForEach(emitter => emitter.Play());
}
