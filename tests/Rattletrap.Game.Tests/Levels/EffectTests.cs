/*
 * Checks the effects of a level: the pool of particle systems, the words shown when something
 * breaks, and the dust a box raises on landing. The managers run without a level, and one
 * EffectManager is spawned for each test. What it makes hangs below its own object, so the tests
 * count and inspect its children.
 */
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Levels;

public sealed class EffectTests : IDisposable
{
    readonly GameSession m_game = GameSession.ManagersOnly();
    readonly EffectManager m_effects = Scene.Spawn(QZVBehaviour.gameData.effectManager).Require<EffectManager>();

    /// <summary>
    /// Built anew at each use, so it shows the children of that moment. Children without an
    /// emitter, such as the break words, are dropped by OfType.
    /// </summary>
    List<ParticleEmitter> Systems => [.. m_effects.Owner.Children.Select(child => child.Get<ParticleEmitter>()).OfType<ParticleEmitter>()];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void APoolHoldsFiveUnlessForcedAndReusesThoseThatHaveFinished()
    {
        // Seven requests without force stop at five systems, and a forced one adds a sixth.
        Raise(7, force: false);
        Assert.Equal(5, Systems.Count);
        Raise(1, force: true);
        Assert.Equal(6, Systems.Count);

        m_game.Wait(3);
        Assert.DoesNotContain(Systems, system => system.IsPlaying);
        // Six forced requests could have made six more systems. The total stays at six because
        // finished ones are taken first.
        Raise(6, force: true);
        Assert.Equal(6, Systems.Count(system => system.IsPlaying));
        Assert.Equal(6, Systems.Count);

        void Raise(int clouds, bool force)
        {
            for (int i = 0; i < clouds; i++)
                m_effects.CreateParticles(QZVBehaviour.gameData.m_dustParticles, Vector3.Zero, force);
        }
    }

    [Fact]
    public void ABreakWordOnShowIsNotMovedByTheNextBreak()
    {
        m_game.Wait(2);
        Assert.Equal(1, Bang(1));
        // The word from the first bang is still on show, so the second bang leaves it at 1.
        Assert.Equal(1, Bang(2));
        m_game.Wait(2);
        Assert.Equal(3, Bang(3));

        float Bang(float x)
        {
            m_effects.ShowBreakEffect(QZVBehaviour.gameData.m_bangSprite, Vector3.UnitX * x, Quaternion.Identity);
            // Single also asserts that exactly one word is visible.
            return m_effects.Owner.Children.Single(word => word.Require<Graphic>().Enabled).Position.X;
        }
    }

    /// <summary>
    /// The box lands faster than 3 but slower than 30. Played on each contact, the landing gives
    /// two clouds, of which the timeout of 5 suppresses the second.
    /// </summary>
    [Theory]
    [InlineData("m_MinRelativeSpeed: 3", 1)]
    [InlineData("m_MinRelativeSpeed: 30", 0)]
    [InlineData("m_CollisionLayerMask: [Contraption]", 0)]
    [InlineData("m_MinRelativeSpeed: 3, m_PlayOnEachContact: true", 2)]
    [InlineData("m_MinRelativeSpeed: 3, m_PlayOnEachContact: true, m_Timeout: 5", 1)]
    public void ABoxThatLandsOnTerrainRaisesDustAsItsSettingsSay(string settings, int clouds)
    {
        TerrainColliderGenerator.CreateCollider(Scene.Create("Terrain"), [new(-5, 0), new(5, 0), new(5, -2), new(-5, -2)]);
        SceneObject box = Fixture.Spawn($$"""
            at: [0, 3]
            RigidBody: {}
            BoxCollider: {}
            PlayParticlesOnCollision: { m_ActionList: PlayByEffectManager, m_ParticlesTemplate: Effects/Dust, {{settings}} }
            """);
        m_game.Wait(1.5f);
        // Shows that the box has really landed, so that a count of zero comes from the settings
        // and not from a missed collision.
        Assert.InRange(box.Position.Y, 0.4f, 0.6f);
        Assert.Equal(clouds, Systems.Count);
    }
}
