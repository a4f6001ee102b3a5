/*
 * Watches the big pig ride, land, fall and eat, and checks his face and his particles at set
 * moments. Track steps the scene and the tests read CurrentExpression between or during the waits.
 * The times are chosen just before and just after a change, so they pin down how long an
 * expression lasts.
 */
using static Rattletrap.Game.Contraptions.Pig;

namespace Rattletrap.Game.Tests.Contraptions;

public sealed class BigPigTests
{
    [Fact]
    public void HeRidesDownhillOnACart()
    {
        using Track track = Track.Run(". . Big . / FP F F F / o . . o", Track.Slope(-8)).Wait(4);

        Assert.InRange(track.Position.X, 3, 30);
        // FP starts two columns to the left of Big and one row below, about 2.24 cells away (the
        // root of 5). The range holds that figure, so he has neither fallen off nor been pushed
        // far.
        Assert.InRange(Vector3.Distance(track.Position, track.Part<BigPig>().Position), 1.5f, 2.8f);
    }

    [Theory]
    [InlineData(0.3f, false, false)]
    [InlineData(1.5f, true, false)]
    [InlineData(4f, true, true)]
    public void ALandingShowsAsHardAsItWas(float height, bool seesStars, bool isStunned)
    {
        using Track track = Track.Run("P . . Big", height: height);
        BigPig boar = track.Part<BigPig>();
        (bool Stars, bool Hit, bool Dizzy) seen = default;

        // Stars and the hit face may pass quickly, so they are collected with "or" over the whole
        // wait. The dizzy flag is overwritten each time and thus tells whether the loop still runs
        // at the end of the two seconds.
        track.Wait(2, () => seen = (seen.Stars || boar.collisionStars.IsPlaying, seen.Hit || boar.CurrentExpression == Expressions.Hit, boar.starsLoop.Owner.Require<ParticleEmitter>().IsEmitting));

        Assert.Equal((seesStars, isStunned, isStunned), seen);
        // Two seconds later even the hardest landing has worn off.
        Assert.Equal(Expressions.Normal, track.Wait(2).Part<BigPig>().CurrentExpression);
    }

    [Fact]
    public void AFallFrightensHimUntilAnObjectiveMakesHimLaugh()
    {
        using Track track = Track.Run("P . . Big", height: 200).Wait(1.5f);
        BigPig boar = track.Part<BigPig>();
        Assert.Equal(Expressions.Fear, boar.CurrentExpression);

        EventManager.Send(new ObjectiveAchieved());
        // He laughs at 2.3 seconds after the event and is afraid again at 2.7, so the laugh ends
        // in between. The height of 200 leaves room for him to be falling still, 4.2 seconds after
        // the start.
        Assert.Equal(Expressions.Laugh, track.Wait(2.3f).Part<BigPig>().CurrentExpression);
        Assert.Equal(Expressions.Fear, track.Wait(0.4f).Part<BigPig>().CurrentExpression);
    }

    [Fact]
    public void AMealPreviewLastsASecondWhateverTimeIsAsked()
    {
        using Track track = Track.Run("P . . Big");
        BigPig boar = track.Part<BigPig>();
        boar.PlayEatingAnimation(Expressions.Burp, 5, Expressions.Snooze);

        // Five seconds are asked for, yet the burp is over between 0.9 and 1.1 seconds, and the
        // expression named last takes its place.
        Assert.Equal(Expressions.Burp, track.Wait(0.9f).Part<BigPig>().CurrentExpression);
        Assert.Equal(Expressions.Snooze, track.Wait(0.2f).Part<BigPig>().CurrentExpression);
    }
}
