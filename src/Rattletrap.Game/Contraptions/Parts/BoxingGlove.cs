namespace Rattletrap.Game.Contraptions;

/// <summary>The flying end of a <see cref="SpringBoxingGlove"/>; hitting the big pig with it is an achievement.</summary>
public sealed class BoxingGlove : Component
{
    static bool bigPigHitReported;

    protected override void OnContactBegin(Contact contact)
    {
        if (bigPigHitReported || contact.OtherBody?.Owner.Get<BasePart>() is not { m_partType: BasePart.PartType.BigPig })
            return;
        bigPigHitReported = true;
        Achievements.Report("grp.GLOVE_HITS_BIG_PIG");
    }
}
