/*
 * Checks the two boosts a machine can be given, glue and turbo, by their effect on the ride and by
 * what they show. The glue tests drop a machine from a height and compare the strips drawn on its
 * seams before and after edits. The turbo test runs the same cart twice and compares distances.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class PowerUpTests
{
    [Fact]
    public void GlueSurvivesADropOfThirty()
    {
        using Track track = Track.Run("F FP FE / om . o", height: 30, tilt: 10, glued: true).Wait(6);

        Assert.InRange(track.Position.Y, 0, 3);
        Assert.False(track.Machine.IsBroken());
    }

    [Fact]
    public void GlueShowsOnceOnEverySeamAndFollowsTheEdits()
    {
        using Track track = Track.Build("B< F M B< / . o s1 .", glued: true);
        Contraption machine = track.Machine;
        // A strip sits halfway between the two cells it joins, so (1.5, 1) is the seam between
        // columns 1 and 2 of the upper row.
        IEnumerable<Vector2> Strips() => machine.Owner.GetAllInTree<Sprite>().Where(sprite => sprite.Id == "glue_strip")
            .Select(sprite => machine.Owner.PointToLocal(sprite.Owner.Position).XY()).OrderBy(place => place.X);

        Assert.Equal([new(1, 0.5f), new(1.5f, 1), new Vector2(2.5f, 1)], Strips());

        machine.Flip(machine.FindPartAt(0, 1)!);
        machine.RemovePartAt(2, 1)!.Owner.DestroyNow();
        // The flipped part gains a seam at 0.5, while removing the part in column 2 takes both
        // seams beside it.
        Assert.Equal([new(0.5f, 1), new Vector2(1, 0.5f)], Strips());

        machine.Owner.Require<SuperGlueVisualization>().RemoveSuperGlue(machine);
        Assert.Empty(Strips());
        Assert.False(SuperGlueVisualization.ContraptionHasGluedParts(machine));
    }

    [Fact]
    public void TurboIsHalfAsFastAgain()
    {
        static float Distance(bool turbo)
        {
            using Track track = Track.Run("F FP FE / om . o", turbo: turbo).Press(PartType.Engine).Wait(5);
            Assert.Equal(turbo, track.Machine.FindPart(PartType.Engine)!.Owner.Find("TurboSparks") is not null);
            return track.Position.X;
        }

        // A ratio near 1.5 is expected, with a tenth to spare on either side.
        Assert.InRange(Distance(turbo: true) / Distance(turbo: false), 1.4f, 1.6f);
    }
}
