namespace OV;

/// <summary>Saves how far its particle emitter has played.</summary>
public class RememberParticleSystem : RememberRecord<ParticleSystemData>
{
    protected override void Fill(ParticleSystemData data)
    {
        if (Get<ParticleEmitter>() is { } emitter)
        {
            (data.isPlaying, data.isPaused, data.currentTime) = (emitter.IsPlaying, emitter.IsPaused, emitter.Time);
        }
    }

    protected override void Apply(ParticleSystemData data)
    {
        if (Get<ParticleEmitter>() is not { } emitter)
        {
            return;
        }

        if (!data.isPlaying && !data.isPaused)
        {
            emitter.Stop();
            return;
        }

        // Leaves it paused. The time is bounded because simulating takes as long as a damaged save asks for.
        emitter.Simulate(data.currentTime > 0 ? Math.Min(data.currentTime, emitter.Duration) : 0);
        if (data.isPlaying)
        {
            emitter.Play();
        }
    }
}
