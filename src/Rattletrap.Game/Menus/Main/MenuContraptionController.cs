namespace Rattletrap.Game.Menus;

/// <summary>One ride behind the main menu: builds a machine beyond the left edge, starts it, and takes it apart when told.</summary>
public sealed class MenuContraptionController : QZVBehaviour
{
    const float StartMargin = 5;
    const float SecondsPerPart = 0.05f;
    const float OutOfSight = 1000;

    Contraption m_contraption = null!;

    public static float StartLine => -MenuContraptionManager.WideSize * Screen.Aspect - StartMargin;

    public Contraption CreateContraption(TextResource design)
    {
        Owner.Position = new Vector3(StartLine, Owner.Position.Y, 0);
        m_contraption = Scene.Spawn(gameData.m_contraptionTemplate, Owner.Position, Quaternion.Identity).Require<Contraption>();
        foreach (ContraptionDataset.ContraptionDatasetUnit unit in QZVPrefs.LoadContraptionDataset(design).ContraptionDatasetList)
        {
            if (gameData.GetPart(unit.Type) is { } template)
                BuildPart(unit, template);
        }
        m_contraption.Parts.ForEach(part => part.ChangeVisualConnections());
        m_contraption.StartContraption();
        m_contraption.ActivateAllPoweredParts();
        return m_contraption;
    }

    public void StartRemoveTimer(float time) => StartRoutine(TakeApart(time));

    /// <summary>Ends the ride without a show.</summary>
    public void Remove()
    {
        m_contraption.Owner.Destroy();
        Owner.Destroy();
    }

    void BuildPart(ContraptionDataset.ContraptionDatasetUnit unit, BasePart template)
    {
        BasePart part = Scene.Spawn(template);
        part.PrePlaced();
        m_contraption.SetPartAt(unit.x, unit.y, part, refreshNeighbours: false);
        unit.Orient(part);
    }

    IEnumerator<Wait> TakeApart(float delay)
    {
        yield return Wait.Seconds(delay);
        m_contraption.DestroyAllJoints();
        m_contraption.ActivateParts(part => part is Balloon or Sandbag);
        foreach (BasePart part in m_contraption.Parts.ToArray())
        {
            yield return Wait.Seconds(SecondsPerPart);
            if (!part.Exists())
                continue;
            effectManager?.CreateParticles(gameData.m_dustParticles, part.Owner.Position);
            part.Owner.Position += Vector3.UnitX * OutOfSight;
        }
        Remove();
    }
}
