/*
 * Runs a particle emitter through simulated seconds and checks its state, particle count and
 * bounds. Each test starts with a fresh emitter that already plays, changes its settings, and lets
 * time pass with Run or jumps ahead with Simulate. Bounds stand in for the particles' positions
 * when two states are compared.
 */
namespace Quillon.Engine.Tests;

public sealed class ParticleEmitterTests : SceneryTest
{
    private readonly ParticleEmitter emitter = Add<ParticleEmitter>();

    [Fact]
    public void Pausing_freezes_the_particles_and_stopping_lets_them_die_out()
    {
        emitter.Lifetime = new Vector2(2);
        // Ten particles in just over a second, none older than the lifetime of 2, so none has died
        // yet.
        Run(1.05f);
        Assert.Equal(10, emitter.ParticleCount);

        emitter.Pause();
        Vector3 top = emitter.Bounds.Max;
        // Three seconds would outlast each particle's lifetime if pausing did not also stop their
        // ageing.
        Run(3);
        Assert.Equal((true, 10, top), (emitter.IsPaused, emitter.ParticleCount, emitter.Bounds.Max));

        emitter.Play();
        emitter.Stop();
        // The oldest particle is now at most 1.55 seconds old, so stopping has removed none; two
        // more seconds take the youngest past its lifetime as well.
        Run(0.5f);
        Assert.Equal(10, emitter.ParticleCount);
        Run(2);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void A_single_round_ends_by_itself_and_emitting_respects_the_maximum()
    {
        (emitter.Loops, emitter.Duration, emitter.Lifetime, emitter.MaxParticles) = (false, 0.5f, Vector2.One, 20);
        // Emission ended at 0.5, but particles live for 1 second, so the round counts as playing
        // until the last dies at about 1.5.
        Run(1);
        Assert.True(emitter.IsPlaying);
        Run(0.6f);
        Assert.True(emitter.IsStopped);

        // Emit works on a stopped emitter too, and the 30 particles above the maximum are not
        // made.
        emitter.Emit(50);
        Assert.Equal(20, emitter.ParticleCount);
    }

    [Fact]
    public void Simulating_gives_the_same_paused_state_each_time_and_it_is_drawn()
    {
        (emitter.Color, emitter.Size, emitter.Spread) = (Red, new Vector2(2), 3);
        emitter.Simulate(3);
        Vector3 top = emitter.Bounds.Max;
        // Simulate starts over rather than adding to the last call: Time is 3 afterwards, not 6,
        // and the bounds match.
        emitter.Simulate(3);

        Texture2D picture = Shoot();
        Assert.True(emitter.IsPaused);
        Assert.Equal(3, emitter.Time, 0.01f);
        Assert.Equal(top, emitter.Bounds.Max);
        AssertColor(Red, At(picture, 0, 2));
        AssertColor(Black, At(picture, 0, -2));
    }

    [Fact]
    public void A_prewarm_again_from_the_same_settings_and_place_gives_the_same_particles_and_they_go_on_alike()
    {
        ParticleEmitter first = Snow(Vector3.Zero);
        (int, Bounds) atStart = (first.ParticleCount, first.Bounds);

        // Longer than a lifetime, so that only particles emitted after the prewarm are left.
        Run(2.5f);
        (int, Bounds) later = (first.ParticleCount, first.Bounds);

        ParticleEmitter again = Snow(Vector3.Zero);
        Assert.Equal(atStart, (again.ParticleCount, again.Bounds));
        Run(2.5f);
        Assert.Equal(later, (again.ParticleCount, again.Bounds));

        ParticleEmitter elsewhere = Snow(new Vector3(3, 0, 0));
        Assert.Equal(atStart.Item1, elsewhere.ParticleCount);
        // Moving the emitter moves its particles with it, so the centre shifts by 3; the tolerance
        // allows for rounding at another place.
        Assert.Equal(atStart.Item2.Center.X + 3, elsewhere.Bounds.Center.X, 0.001f);
    }

    // Set up while switched off, so that its first round starts with these settings.
    private static ParticleEmitter Snow(Vector3 position)
    {
        var snow = new SceneObject("Snow");
        snow.SetActive(false);
        snow.Transform.Position = position;
        ParticleEmitter falling = snow.Add<ParticleEmitter>();
        (falling.Prewarms, falling.Rate, falling.Lifetime) = (true, 40, new Vector2(1.5f, 2));
        (falling.Area, falling.Direction, falling.Sway) = (new Vector3(4, 0, 4), -Vector3.UnitY, 0.3f);
        // Switching on starts the prewarmed round at once, so callers can read the count and
        // bounds without running a frame.
        snow.SetActive(true);
        return falling;
    }
}
