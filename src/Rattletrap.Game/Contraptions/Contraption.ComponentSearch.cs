namespace Rattletrap.Game.Contraptions;

// Sorts a contraption's parts into pieces, a few parts at a time so that a crash costs no single frame much.
public sealed partial class Contraption
{
    const int PartsPerSearchStep = 6;
    const int Unassigned = -1;

    /// <summary>A search in progress: the parts yet to be looked at, and the piece that is being gathered.</summary>
    sealed class ComponentSearchState
    {
        public readonly Queue<BasePart> parts;
        public readonly Queue<BasePart> connectedParts = [];
        public readonly List<ConnectedComponent> connectedComponents = [];
        public ConnectedComponent component = null!;
        public int componentIndex;
        public bool finished;

        public ComponentSearchState(List<BasePart> parts)
        {
            this.parts = new Queue<BasePart>(parts);
            foreach (BasePart part in parts)
                part.SearchConnectedComponent = Unassigned;
        }
    }

    ComponentSearchState? m_componentSearchState;

    /// <summary>Goes on with the piece at hand, or begins the next; once every part has its piece, the pieces take effect.</summary>
    void FindConnectedComponents(ComponentSearchState state)
    {
        while (state.connectedParts.Count == 0 && state.parts.TryDequeue(out BasePart? seed))
        {
            if (!IsUnassigned(seed))
                continue;
            state.component = new ConnectedComponent();
            state.componentIndex = state.connectedComponents.Count;
            state.connectedComponents.Add(state.component);
            state.connectedParts.Enqueue(seed);
        }

        int visited = 0;
        while (visited < PartsPerSearchStep && state.connectedParts.TryDequeue(out BasePart? part))
        {
            if (!IsUnassigned(part))
                continue;
            part.SearchConnectedComponent = state.componentIndex;
            state.component.Add(part, m_enginePowerFactor);
            FindConnectedParts(part, state.connectedParts);
            visited++;
        }
        if (state.connectedParts.Count > 0 || state.parts.Count > 0)
            return;

        foreach (BasePart part in m_parts)
            part.IfExists()?.m_connectedComponent = part.SearchConnectedComponent;
        m_connectedComponents = state.connectedComponents;
        state.finished = true;
    }

    /// <summary>Queues the part's neighbours by joint and by frame that have no piece yet.</summary>
    void FindConnectedParts(BasePart part, Queue<BasePart> queue)
    {
        foreach (JointConnectionStruct record in m_jointMap)
        {
            if (record.partA == part && IsUnassigned(record.partB))
                queue.Enqueue(record.partB);
            else if (record.partB == part && IsUnassigned(record.partA))
                queue.Enqueue(record.partA);
        }
        if (IsUnassigned(part.m_enclosedPart))
            queue.Enqueue(part.m_enclosedPart!);
        if (IsUnassigned(part.m_enclosedInto))
            queue.Enqueue(part.m_enclosedInto!);
    }

    static bool IsUnassigned(BasePart? part) => part.Exists() && part.SearchConnectedComponent == Unassigned;
}
