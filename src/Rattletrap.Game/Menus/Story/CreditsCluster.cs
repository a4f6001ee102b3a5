namespace Rattletrap.Game.Menus;

/// <summary>One group of the credits: a translated title over names.</summary>
public sealed class CreditsCluster : Component, IChecked, ICreditsRow
{
    const float LinePitch = 1, Margin = 0.5f, ShadowDepth = 0.1f;

    /// <summary>A line's object is named by its text, or by this much of a long one.</summary>
    const int NameLength = 9;

    public string clusterLabelId = "localization_id_not_defined";
    public string[] names = [];
    public TextGraphic creditsTextTemplate = null!;
    public Color titleColor = Color.White, shadowColor = Color.Black;
    public Vector3 shadowOffset = new(0.1f, -0.1f, 0);

    /// <summary>Answers with the height at which the group ends.</summary>
    public float CreateCreditsCluster(Vector3 offset)
    {
        CreateCreditsLine(clusterLabelId, offset, localize: true);
        foreach (string name in names)
            CreateCreditsLine(name, offset -= Vector3.UnitY * LinePitch, localize: false);
        return offset.Y - Margin;
    }

    public float LayOut(float top) => CreateCreditsCluster(new Vector3(0, top, 0));

    public void CreateCreditsLine(string text, Vector3 offset, bool localize)
    {
        string name = text.Length > NameLength + 1 ? text[..NameLength] : text;
        string shown = localize ? Localizer.Instance.Resolve(text).translation : text;
        Write(name, shown, offset, localize ? titleColor : Color.White);
        Write(name + "(shadow)", shown, offset + shadowOffset + Vector3.UnitZ * ShadowDepth, shadowColor);
    }

    public void Check(Checkup checkup) => Localizer.CheckKey(checkup, nameof(clusterLabelId), clusterLabelId);

    void Write(string name, string text, Vector3 offset, Color color)
    {
        TextGraphic line = Scene.Spawn(creditsTextTemplate, Owner);
        (line.Owner.Name, line.Owner.LocalPosition, line.Text, line.Color) = (name, offset, text, color);
    }
}
