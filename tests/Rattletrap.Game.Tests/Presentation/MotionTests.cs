/*
 * Checks values that change over a curve or over time: the response curve, the two kinds of tween
 * and the fading text. The timed tests advance the session by fixed waits and compare the values
 * reached.
 */
namespace Rattletrap.Game.Tests.Presentation;

public sealed class MotionTests : Stage
{
    /// <summary>
    /// 12.5 lies halfway between the points at 10 and 15, so the result is halfway between 1.5 and
    /// 1.75, which is 1.625. Beyond the outer points the nearest end value holds.
    /// </summary>
    [Theory]
    [InlineData(-20, 0)]
    [InlineData(0, 0.75f)]
    [InlineData(10, 1.5f)]
    [InlineData(12.5f, 1.625f)]
    [InlineData(99, 1.75f)]
    public void ACurveRunsStraightBetweenItsPointsAndLevelBeyond(float x, float y)
    {
        ResponseCurve curve = new();
        curve.AddPoint(-10, 0);
        curve.AddPoint(10, 1.5f);
        curve.AddPoint(15, 1.75f);

        Assert.Equal(y, curve.Get(x));
    }

    [Fact]
    public void OnlyARealTimeTweenRunsThroughAPauseAndBothEndExactly()
    {
        (float game, float real) = (0, 0);
        GuiManager.Instance.StartRoutine(Tween.To(1, 10, 20, value => game = value));
        GuiManager.Instance.StartRoutine(Tween.RealtimeTo(1, 10, 20, value => real = value));
        Game.Wait(0.5f);
        GameTime.Pause(true);
        Game.Wait(1);
        // Half a second of the one-second tween gives about 15, rounded because frames need not
        // meet it exactly. The pause freezes that value, while the real-time tween goes on to
        // exactly 20.
        Assert.Equal((15, 20), (MathF.Round(game), real));

        GameTime.Pause(false);
        Game.Wait(1);
        Assert.Equal(20, game);
    }

    [Fact]
    public void AFloatingTextRisesFadesAndReturnsHidden()
    {
        var text = Fixture.Spawn("{ from: UI/Text, FontFade: {} }").Require<TextGraphic>();
        Game.Wait(0.7f);
        Assert.Equal(0.5f, text.Color.A, 2);
        Assert.Equal(0.35f, text.Owner.Position.Y, 2);

        Game.Wait(0.6f);
        // By 1.3 seconds the text is inactive and back at height 0, ready to be shown again from
        // its starting place.
        Assert.Equal((false, 0), (text.Owner.IsActive, text.Owner.Position.Y));
    }
}
