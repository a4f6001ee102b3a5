/*
 * Spawns a copy of the template window for a list and shows its rows one page at a time. Open runs
 * on the template but stores the rows in the copy, then calls the copy's Turn, which destroys the
 * lines on show and spawns new ones for the current page. The rows must be set before PageCount or
 * Turn is used, as both work from them.
 */
namespace Rattletrap.Game.Online;

/// <summary>The platform's plain, paged list of achievements or scores.</summary>
public sealed class SystemList : SystemOverlay
{
    const int RowsOnAPage = 6;
    const float RowPitch = 2.05f;
    const float IconSize = 1.6f;

    static readonly Color s_faded = new(1, 1, 1, 0.4f);

    public SceneObject m_rowTemplate = null!;

    IReadOnlyList<Row> m_rows = [];
    int m_page;

    /// <param name="Icon">The id of a sprite.</param>
    /// <param name="Value">Without one, a star says whether the row is earned.</param>
    public readonly record struct Row(string Icon, string Text, string Value, bool IsEarned);

    /// <summary>
    /// Rounds up, so 13 rows give (13 + 5) / 6 = 3 pages. An empty list still counts as one page,
    /// which keeps the remainder in Turn from dividing by zero.
    /// </summary>
    int PageCount => Math.Max(1, (m_rows.Count + RowsOnAPage - 1) / RowsOnAPage);

    /// <summary>Shows a copy of this template.</summary>
    public void Open(string titleKey, IReadOnlyList<Row> rows)
    {
        SystemList list = Scene.Spawn(Owner).Require<SystemList>();
        list.Owner.Child("Panel/Title/Text").Write(Localizer.Instance.Resolve(titleKey).translation);
        list.m_rows = rows;
        list.Owner.Child("Panel/Paging").SetActive(list.PageCount > 1);
        list.Turn(0);
    }

    public void Turn(int pages)
    {
        // Wraps round at both ends: with 3 pages, -1 from page 0 gives (0 - 1 + 3) % 3 = 2.
        m_page = (m_page + pages + PageCount) % PageCount;
        Owner.Child("Panel/Paging/Number").Write(FormattableString.Invariant($"{m_page + 1} / {PageCount}"));
        SceneObject holder = Owner.Child("Panel/Rows");
        foreach (SceneObject line in holder.Children)
            line.Destroy();
        foreach ((int index, Row row) in m_rows.Skip(m_page * RowsOnAPage).Take(RowsOnAPage).Index())
        {
            SceneObject line = Scene.Spawn(m_rowTemplate, holder);
            line.LocalPosition = new Vector3(0, -index * RowPitch, 0);
            Fill(line, row);
        }
    }

    public void Close() => Dismiss();

    static void Fill(SceneObject line, Row row)
    {
        line.Child("Icon").ShowFitted(row.Icon, IconSize);
        line.Child("Icon").Require<Graphic>().Color = row.IsEarned ? Color.White : s_faded;
        line.Child("Text").Write(row.Text);
        line.Child("Value").Write(row.Value);
        line.Child("Star").SetActive(row.Value == "");
        line.Child("Star").Require<Sprite>().SelectSprite(row.IsEarned ? "star_small" : "star_small_empty");
    }
}
