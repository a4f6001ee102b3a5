/*
 * Sends machines through wind and up into spikes, and judges the outcome by the pig's position and
 * the parts left on the machine.
 */
namespace Rattletrap.Game.Tests.World;

public class AloftTests
{
    [Fact]
    public void Wind_carries_an_open_umbrella_further_than_a_bare_frame()
    {
        // Measures how far the pig moves sideways while it falls from a start at height 40 to
        // below 10.
        static float Drift(string picture)
        {
            using Yard yard = new(picture, "{ Wind: [20, 25], size: [80, 50], force: [1, 0], WindArea.m_windPowerFactor: 2 }", start: "[0, 40]");
            yard.Play();
            float start = Yard.PigPosition.X;
            yard.WaitUntil(() => Yard.PigPosition.Y < 10, patience: 40);
            return Yard.PigPosition.X - start;
        }

        // The bare frame must drift at least 2, and the umbrella at least twice as far as the
        // frame.
        Assert.InRange(Drift("FP"), 2, Drift("U / FP") / 2);
    }

    [Fact]
    public void Spikes_pop_a_balloon()
    {
        using Yard yard = new("b3 / FP", "{ Spikes: [0, 12], turn: 180, scale: 4 }");
        yard.Play().Wait(0.2f);
        Assert.Equal(3, Yard.Machine.Parts.OfType<Balloon>().Count());

        yard.WaitUntil(() => Yard.Machine.Parts.OfType<Balloon>().Count() < 3);
        Assert.InRange(Yard.PigPosition.Y, 3, 10);
        Assert.Contains(Scene.FindAll<ParticleEmitter>(), shreds => shreds.Owner.Name.StartsWith("BalloonPop", StringComparison.Ordinal) && shreds.IsPlaying);
    }
}
