namespace Rattletrap.Game.Contraptions;

// While a search runs after a break, the pieces from before it stay in force.
public sealed partial class Contraption
{
    readonly List<Rope> m_ropes = [];
    readonly List<int> m_componentsConnectedByRope = [];
    readonly List<int> m_reachedComponents = [];
    List<ConnectedComponent> m_connectedComponents = [];
    ComponentSearch? m_componentSearch;

    public int ComponentPartCount(int component) => ComponentAt(component)?.PartCount ?? 0;

    public float GetGroundTouchTime(int component) => ComponentAt(component)?.GroundTouchTime ?? 0;

    public void SetGroundTouchTime(BasePart part) => ComponentAt(part.m_connectedComponent)?.GroundTouchTime = Clock.Time;

    public void StartConnectedComponentSearch() => m_componentSearch = new ComponentSearch(this);

    /// <summary>Completes a pending search at once, for those who must judge by the pieces as they are now.</summary>
    public void FinishConnectedComponentSearch()
    {
        while (m_componentSearch is not null)
            AdvanceComponentSearch();
    }

    /// <summary>Works out anew which pieces belong to the pig, as after a rope has been cut.</summary>
    public void FindComponentsConnectedByRope()
    {
        if (m_pig.Exists())
            CollectTiedComponents(m_pig.m_connectedComponent, m_componentsConnectedByRope);
        else
            m_componentsConnectedByRope.Clear();
    }

    /// <summary>Whether two parts are of one piece, or of pieces that uncut ropes tie together.</summary>
    public bool IsConnectedTo(BasePart part1, BasePart part2)
    {
        CollectTiedComponents(part1.m_connectedComponent, m_reachedComponents);
        return m_reachedComponents.Contains(part2.m_connectedComponent);
    }

    /// <param name="collider">Tells which half of a cut rope is meant.</param>
    public bool IsConnectedTo(BasePart? part1, Collider? collider, BasePart? part2) =>
        StandInFor(part1, collider) is { } part && part2.Exists() && IsConnectedTo(part, part2);

    public bool IsConnectedToPig(BasePart? part, Collider? collider = null) =>
        StandInFor(part, collider) is { } held && m_componentsConnectedByRope.Contains(held.m_connectedComponent);

    void FindConnectedComponents()
    {
        StartConnectedComponentSearch();
        FinishConnectedComponentSearch();
    }

    void AdvanceComponentSearch()
    {
        if (m_componentSearch?.Step() != true)
            return;
        m_connectedComponents = m_componentSearch.Components;
        m_componentSearch = null;
        foreach (BasePart part in m_parts)
            part.m_connectedComponent = part.SearchConnectedComponent;
        FindComponentsConnectedByRope();
        InitializeEngines();
        CountActiveParts();
    }

    ConnectedComponent? ComponentAt(int index) => index >= 0 && index < m_connectedComponents.Count ? m_connectedComponents[index] : null;

    /// <summary>A rope belongs wherever the part that it hangs from does.</summary>
    static BasePart? StandInFor(BasePart? part, Collider? collider)
    {
        if (part.IfExists() is not Rope rope)
            return part.IfExists();
        if (rope.IsCut())
            return (rope.IsLeftPart(collider) ? rope.LeftPart : rope.RightPart).IfExists();
        return rope.LeftPart.IfExists() ?? rope.RightPart.IfExists();
    }

    void CollectTiedComponents(int start, List<int> reached)
    {
        reached.Clear();
        reached.Add(start);
        for (int i = 0; i < reached.Count; i++)
        {
            foreach (Rope rope in m_ropes)
            {
                if (!rope.Exists() || rope.IsCut())
                    continue;
                int? left = rope.LeftPart.IfExists()?.m_connectedComponent;
                int? right = rope.RightPart.IfExists()?.m_connectedComponent;
                bool isOwn = rope.m_connectedComponent == reached[i];
                if (right is { } rightEnd && (isOwn || left == reached[i]) && !reached.Contains(rightEnd))
                    reached.Add(rightEnd);
                if (left is { } leftEnd && (isOwn || right == reached[i]) && !reached.Contains(leftEnd))
                    reached.Add(leftEnd);
            }
        }
    }
}
