/*
 * Checks how many particles an emitter releases, how long an effect counts as playing, where
 * particles fly and what hiding or deactivating does to them. The tests spawn emitters from YAML,
 * mostly through the Emitter helper, let session time pass and read ParticleCount, IsPlaying or
 * Bounds.
 */
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Tests.Rendering;

public sealed class ParticleTests : IDisposable
{
    readonly Session m_session = Fixture.EmptyScene();

    public void Dispose() => m_session.Dispose();

    /// <summary>
    /// A lifetime of 9 outlasts the wait of 2.5 seconds, so no particle dies before the count. The
    /// numbers fit a cycle of one second: a rate of 10.5 without looping gives 10, a looping 10.1
    /// gives 25, and looping bursts of 2 at 0, 1 and 2 seconds give 6.
    /// </summary>
    [Theory]
    [InlineData("Burst: 7", 7)]
    [InlineData("Rate: 10.5", 10)]
    [InlineData("Rate: 10.1, Loop: true", 25)]
    [InlineData("Burst: 2, Loop: true", 6)]
    [InlineData("Burst: 7, Delay: 3", 0)]
    [InlineData("Burst: 7, PlayOnEnable: false", 0)]
    [InlineData("Burst: 70, MaxParticles: 12", 12)]
    public void EmitsByItsBurstsAndRate(string settings, int expected)
    {
        ParticleEmitter emitter = Emitter($"Lifetime: 9, {settings}");

        m_session.Wait(2.5f);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void AnEffectPlaysUntilTheLastParticleBelowItHasDiedAndCanBePlayedAgain()
    {
        ParticleEmitter emitter = Fixture.Spawn("""
            ParticleEmitter: { Sprites: fx_dust, Burst: 1, Duration: 0.1, Lifetime: 0.2 }
            children:
              Smoke: { ParticleEmitter: { Sprites: fx_smoke, Burst: 3, Duration: 0.1, Lifetime: [0.9, 1] } }
            """).Require<ParticleEmitter>();

        // The emitter's own particle is dead by now, but the smoke lives at least 0.9 seconds, so
        // the parent still counts as playing. By 1.1 seconds the smoke is gone too.
        m_session.Wait(0.8f);
        Assert.True(emitter.IsPlaying);
        m_session.Wait(0.3f);
        Assert.False(emitter.IsPlaying);

        emitter.Play();
        m_session.Step();
        Assert.Equal(3, emitter.Owner.Child("Smoke").Require<ParticleEmitter>().ParticleCount);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 50)]
    public void ParticlesFlyAlongTheTurnedDirectionAndStayBehindOnlyInWorldSpace(bool worldSpace, float expectedX)
    {
        ParticleEmitter emitter = Emitter($"Direction: 0, Spread: 0, Speed: 3, Lifetime: 2, WorldSpace: {(worldSpace ? "true" : "false")}");
        emitter.Owner.Rotation = Rotations.AboutZ(90);
        // Emitted after the turn but before the move, so only a particle in local space is carried
        // along to x = 50. With one particle, the centre of the bounds is its position.
        emitter.Emit(1);
        emitter.Owner.Position = new Vector3(50, 0, 0);

        m_session.Wait(1);

        Assert.Equal(expectedX, emitter.Bounds.Center.X, 0.01f);
        Assert.Equal(3, emitter.Bounds.Center.Y, 0.01f);
    }

    [Fact]
    public void HidingKeepsTheParticlesButDeactivatingStartsAfresh()
    {
        ParticleEmitter emitter = Emitter("Burst: 4, Lifetime: 9");
        m_session.Step();
        emitter.Emit(1);

        emitter.Enabled = false;
        emitter.Enabled = true;
        m_session.Step();
        Assert.Equal(5, emitter.ParticleCount);

        // Unlike Enabled, deactivating drops all five particles, and activation plays the burst of
        // 4 again.
        emitter.Owner.SetActive(false);
        emitter.Owner.SetActive(true);
        m_session.Step();
        Assert.Equal(4, emitter.ParticleCount);
    }

    [Fact]
    public void EffectsLeaveTheGamesDiceAlone()
    {
        Dice.Seed(5);
        float undisturbed = Dice.Fraction();

        Dice.Seed(5);
        Emitter("Speed: [1, 9]").Emit(20);

        // The same seed gives the same next number only if the 20 random speeds were drawn from
        // elsewhere.
        Assert.Equal(undisturbed, Dice.Fraction());
    }

    static ParticleEmitter Emitter(string settings) => Fixture.Spawn($"ParticleEmitter: {{ Sprites: fx_dust, {settings} }}").Require<ParticleEmitter>();
}
