namespace Rattletrap.Game.Contraptions;

/// <summary>Sorts a contraption's parts into pieces, a few parts at a time so that a crash costs no single frame much.</summary>
sealed class ComponentSearch
{
    const int PartsPerStep = 6;
    const int Unassigned = -1;

    readonly Contraption m_contraption;
    readonly Queue<BasePart> m_unvisited;
    readonly Queue<BasePart> m_frontier = [];

    public ComponentSearch(Contraption contraption)
    {
        m_contraption = contraption;
        m_unvisited = new Queue<BasePart>(contraption.m_parts);
        foreach (BasePart part in m_unvisited)
            part.SearchConnectedComponent = Unassigned;
    }

    public List<ConnectedComponent> Components { get; } = [];

    /// <summary>Goes on with the piece at hand, or begins the next; true once every part has its piece.</summary>
    public bool Step()
    {
        while (m_frontier.Count == 0 && m_unvisited.TryDequeue(out BasePart? seed))
        {
            if (Reach(seed))
                Components.Add(new ConnectedComponent());
        }

        int visited = 0;
        while (visited < PartsPerStep && m_frontier.TryDequeue(out BasePart? part))
        {
            if (!IsOpen(part))
                continue;
            Visit(part);
            visited++;
        }
        return m_frontier.Count == 0 && m_unvisited.Count == 0;
    }

    void Visit(BasePart part)
    {
        part.SearchConnectedComponent = Components.Count - 1;
        Components[^1].Add(part, m_contraption.m_enginePowerFactor);
        foreach (Contraption.JointConnectionStruct record in m_contraption.Joints)
        {
            if (record.Holds(part))
                Reach(record.partA == part ? record.partB : record.partA);
        }
        Reach(part.m_enclosedPart);
        Reach(part.m_enclosedInto);
    }

    bool Reach(BasePart? part)
    {
        if (!IsOpen(part))
            return false;
        m_frontier.Enqueue(part!);
        return true;
    }

    static bool IsOpen(BasePart? part) => part.Exists() && part.SearchConnectedComponent == Unassigned;
}
