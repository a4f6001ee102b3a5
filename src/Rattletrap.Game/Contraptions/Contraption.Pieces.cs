namespace Rattletrap.Game.Contraptions;

// While a search runs after a break, the pieces from before it stay in force.
public sealed partial class Contraption
{
    /// <summary>The pieces that a search of ropes has yet to look at, and those it has seen.</summary>
    sealed class ConnectionSearchState
    {
        public readonly Queue<int> components = [];
        public readonly HashSet<int> visited = [];

        public void Clear()
        {
            components.Clear();
            visited.Clear();
        }
    }

    readonly List<Rope> m_ropes = [];
    readonly List<int> m_componentsConnectedByRope = [];
    readonly ConnectionSearchState m_connectionSearchState = new();
    List<ConnectedComponent> m_connectedComponents = [];

    public int ComponentPartCount(int component) => ComponentAt(component)?.partCount ?? 0;

    public double GetGroundTouchTime(int component) => ComponentAt(component)?.groundTouchTime ?? 0;

    public void SetGroundTouchTime(BasePart part) => ComponentAt(part.m_connectedComponent)?.groundTouchTime = Clock.PreciseTime;

    public void StartConnectedComponentSearch() => m_componentSearchState = new ComponentSearchState(m_parts);

    /// <summary>Completes a pending search at once, for those who must judge by the pieces as they are now.</summary>
    public void FinishConnectedComponentSearch()
    {
        while (m_componentSearchState is not null)
            AdvanceComponentSearch();
    }

    /// <summary>Works out anew which pieces belong to the pig, as after a rope has been cut.</summary>
    public void FindComponentsConnectedByRope()
    {
        m_componentsConnectedByRope.Clear();
        if (!m_pig.Exists())
            return;
        ConnectionSearchState search = m_connectionSearchState;
        search.Clear();
        search.components.Enqueue(m_pig.m_connectedComponent);
        while (search.components.TryDequeue(out int component))
        {
            m_componentsConnectedByRope.Add(component);
            search.visited.Add(component);
            FindRopeConnections(component, search.components, search.visited);
        }
    }

    /// <summary>Whether two parts are of one piece, or of pieces that uncut ropes tie together.</summary>
    public bool IsConnectedTo(BasePart part1, BasePart part2)
    {
        ConnectionSearchState search = m_connectionSearchState;
        search.Clear();
        search.components.Enqueue(part1.m_connectedComponent);
        while (search.components.TryDequeue(out int component))
        {
            if (component == part2.m_connectedComponent)
                return true;
            search.visited.Add(component);
            FindRopeConnections(component, search.components, search.visited);
        }
        return false;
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
        if (m_componentSearchState is not { } search)
            return;
        FindConnectedComponents(search);
        if (!search.finished)
            return;
        m_componentSearchState = null;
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

    /// <summary>Queues the pieces that uncut ropes tie to a piece.</summary>
    void FindRopeConnections(int component, Queue<int> queue, HashSet<int> visited)
    {
        foreach (Rope rope in m_ropes)
        {
            if (!rope.Exists() || rope.IsCut())
                continue;
            int? left = rope.LeftPart.IfExists()?.m_connectedComponent;
            int? right = rope.RightPart.IfExists()?.m_connectedComponent;
            bool isOwn = rope.m_connectedComponent == component;
            if (right is { } rightEnd && (isOwn || left == component) && !visited.Contains(rightEnd))
                queue.Enqueue(rightEnd);
            if (left is { } leftEnd && (isOwn || right == component) && !visited.Contains(leftEnd))
                queue.Enqueue(leftEnd);
        }
    }
}
