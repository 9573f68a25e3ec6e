namespace Quillon.Engine.Tests;

public sealed class ParticleEmitterTests : SceneryTest
{
    private readonly ParticleEmitter emitter = Add<ParticleEmitter>();

    [Fact]
    public void Pausing_freezes_the_particles_and_stopping_lets_them_die_out()
    {
        emitter.Lifetime = new Vector2(2);
        Run(1.05f);
        Assert.Equal(10, emitter.ParticleCount);

        emitter.Pause();
        Vector3 top = emitter.Bounds.Max;
        Run(3);
        Assert.Equal((true, 10, top), (emitter.IsPaused, emitter.ParticleCount, emitter.Bounds.Max));

        emitter.Play();
        emitter.Stop();
        Run(0.5f);
        Assert.Equal(10, emitter.ParticleCount);
        Run(2);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void A_single_round_ends_by_itself_and_emitting_respects_the_maximum()
    {
        (emitter.Loops, emitter.Duration, emitter.Lifetime, emitter.MaxParticles) = (false, 0.5f, Vector2.One, 20);
        Run(1);
        Assert.True(emitter.IsPlaying);
        Run(0.6f);
        Assert.True(emitter.IsStopped);

        emitter.Emit(50);
        Assert.Equal(20, emitter.ParticleCount);
    }

    [Fact]
    public void Simulating_gives_the_same_paused_state_each_time_and_it_is_drawn()
    {
        (emitter.Color, emitter.Size, emitter.Spread) = (Red, new Vector2(2), 3);
        emitter.Simulate(3);
        Vector3 top = emitter.Bounds.Max;
        emitter.Simulate(3);

        Texture2D picture = Shoot();
        Assert.True(emitter.IsPaused);
        Assert.Equal(3, emitter.Time, 0.01f);
        Assert.Equal(top, emitter.Bounds.Max);
        AssertColor(Red, At(picture, 0, 2));
        AssertColor(Black, At(picture, 0, -2));
    }
}
