namespace Rattletrap.Game.Presentation;

/// <summary>A centred row of the buttons that are visible, tightened and then squeezed when the screen is too narrow for it.</summary>
public sealed class ButtonList : Component
{
    const float TightSpacing = 0.25f;

    public float m_spacing = 1;
    public List<SceneObject> m_buttons = [];

    /// <summary>The world size of the first button's picture, taken at the first layout.</summary>
    Vector2? m_spriteSize;

    int m_screenWidth, m_screenHeight;

    /// <summary>Orders objects by name.</summary>
    public sealed class NameComparer : IComparer<SceneObject>
    {
        public int Compare(SceneObject? a, SceneObject? b) => string.CompareOrdinal(a?.Name, b?.Name);
    }

    public List<SceneObject> Buttons => m_buttons;

    public void Sort(IComparer<SceneObject> comparer)
    {
        m_buttons.Sort(comparer);
        LayOut();
    }

    protected override void OnFrame()
    {
        if (Screen.Width != m_screenWidth || Screen.Height != m_screenHeight || Controls.Keys.WasPressed(Key.R))
            LayOut();
    }

    void LayOut()
    {
        (m_screenWidth, m_screenHeight) = (Screen.Width, Screen.Height);
        if (m_buttons.Count == 0)
            return;
        float width = (m_spriteSize ??= m_buttons[0].Require<Sprite>().Size).X;
        List<SceneObject> visible = m_buttons.FindAll(button => button.Get<Graphic>()?.Enabled == true);
        float room = ReferenceScreen.VisibleWidth;

        float pitch = width + m_spacing;
        if (pitch * visible.Count > room)
            pitch = width + m_spacing * TightSpacing;
        float squeeze = pitch * visible.Count > room && visible.Count > 1 ? (room - pitch) / (pitch * (visible.Count - 1)) : 1;

        Owner.LocalScale = new Vector3(squeeze, 1, 1);
        for (int i = 0; i < visible.Count; i++)
            visible[i].Position = Owner.Position + Vector3.UnitX * (i - (visible.Count - 1) / 2f) * pitch * squeeze;
    }
}
