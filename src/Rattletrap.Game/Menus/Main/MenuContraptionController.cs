/*
 * Carries one machine from its building to its end. CreateContraption must come first: it places
 * this object at the start line, spawns the machine there, builds it from a stored design and sets
 * it going. StartRemoveTimer later begins a wait that OnFrame counts down; then the joints break
 * and the parts vanish one by one. When the queue is empty, Remove destroys the machine and this
 * object, and it can also be called directly to skip the show.
 */
namespace Rattletrap.Game.Menus;

/// <summary>One ride behind the main menu: builds a machine beyond the left edge, starts it, and takes it apart when told.</summary>
public sealed class MenuContraptionController : QZVBehaviour
{
    const float StartMargin = 5;
    const float SecondsPerPart = 0.05f;
    const float OutOfSight = 1000;

    Contraption m_contraption = null!;

    // Taking the machine apart: first a wait, then one part after another.
    bool m_removeTimerStarted, m_removePhase;
    /// <summary>
    /// The timer first measures the wait and then the gap between parts, so it is set to zero
    /// between the two.
    /// </summary>
    float m_removeTime, m_timer;
    readonly Queue<BasePart> m_partsToRemove = [];

    /// <summary>
    /// Beyond the left edge at the camera's widest: with an aspect of 2 this gives -15 * 2 - 5 =
    /// -35.
    /// </summary>
    public static float StartLine => -MenuContraptionManager.WideSize * Screen.Aspect - StartMargin;

    public Contraption CreateContraption(TextResource design)
    {
        Owner.Position = new Vector3(StartLine, Owner.Position.Y, 0);
        m_contraption = Scene.Spawn(gameData.m_contraptionTemplate, Owner.Position, Quaternion.Identity).Require<Contraption>();
        BuildContraption(QZVPrefs.LoadContraptionDataset(design));
        m_contraption.StartContraption();
        m_contraption.ActivateAllPoweredParts();
        return m_contraption;
    }

    /// <summary>
    /// A second call during the wait starts it over with the new time.
    /// </summary>
    public void StartRemoveTimer(float time) => (m_removeTimerStarted, m_removeTime, m_timer) = (true, time, 0);

    /// <summary>Ends the ride without a show.</summary>
    public void Remove()
    {
        m_contraption.Owner.Destroy();
        Owner.Destroy();
    }

    public void BuildContraption(ContraptionDataset dataset)
    {
        foreach (ContraptionDataset.ContraptionDatasetUnit unit in dataset.ContraptionDatasetList)
        {
            // Units whose part type has no template are left out, and the rest is still built.
            if (gameData.GetPart(unit.Type) is { } template)
                BuildPart(unit, template);
        }
        // Waits until all parts are in place, because InstantiatePart adds them without refreshing
        // their neighbours.
        m_contraption.Parts.ForEach(part => part.ChangeVisualConnections());
    }

    public void BuildPart(ContraptionDataset.ContraptionDatasetUnit unit, BasePart template) => unit.Orient(InstantiatePart(unit.x, unit.y, template));

    public BasePart InstantiatePart(int x, int y, BasePart template)
    {
        BasePart part = Scene.Spawn(template);
        part.PrePlaced();
        m_contraption.SetPartAt(x, y, part, refreshNeighbours: false);
        return part;
    }

    protected override void OnFrame()
    {
        // The timer advances here only while the wait is on, as the second operand is skipped
        // otherwise.
        if (m_removeTimerStarted && (m_timer += Clock.DeltaTime) > m_removeTime)
        {
            (m_removeTimerStarted, m_removePhase, m_timer) = (false, true, 0);
            m_contraption.DestroyAllJoints();
            m_contraption.ActivateParts(static part => part is Balloon or Sandbag);
            foreach (BasePart part in m_contraption.Parts)
                m_partsToRemove.Enqueue(part);
        }
        if (m_removePhase)
            RemoveNextPart();
    }

    /// <summary>Takes one part out of sight each time its turn comes, with a puff of dust.</summary>
    void RemoveNextPart()
    {
        if (m_partsToRemove.Count == 0)
        {
            m_removePhase = false;
            Remove();
            return;
        }
        m_timer += Clock.DeltaTime;
        if (m_timer <= SecondsPerPart)
            return;
        // Keeps the remainder so that the pace holds at uneven frame rates: two frames of 0.03 s
        // make 0.06, one part goes, and 0.01 is carried over. At most one part goes per frame,
        // even after a long one.
        m_timer -= SecondsPerPart;
        BasePart part = m_partsToRemove.Dequeue();
        // A part destroyed in the meantime still uses up its turn, without dust.
        if (!part.Exists())
            return;
        effectManager?.CreateParticles(gameData.m_dustParticles, part.Owner.Position);
        // The part is moved far to the right, not destroyed; destruction is left to Remove.
        part.Owner.Position += Vector3.UnitX * OutOfSight;
    }
}
