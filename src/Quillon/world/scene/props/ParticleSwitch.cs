namespace OV;

/// <summary>Lets interactions and messages start, stop and fire off particles.</summary>
public class ParticleSwitch : Component
{
    public bool enableOnStart;

    /// <summary>The object's own emitter when not set.</summary>
    public ParticleEmitter? _particleSystem;

    private ParticleEmitter? ParticleSystem
    {
        get
        {
            _particleSystem = _particleSystem.OrNull() ?? Get<ParticleEmitter>();
            if (_particleSystem is null)
            {
                OVDebug.LogWarning("No Particle System attached to Particle Switch!", this);
            }

            return _particleSystem;
        }
    }

    public void TurnOn() => Switch(true);

    public void TurnOff() => Switch(false);

    public void Switch(bool turnOn)
    {
        if (turnOn)
        {
            ParticleSystem?.Play();
        }
        else
        {
            ParticleSystem?.Stop();
        }
    }

    public void Pause()
    {
        if (ParticleSystem is { IsPaused: false } emitter)
        {
            emitter.Pause();
        }
    }

    /// <summary>Emits as many particles as there is room for, all at once.</summary>
    public void Interact()
    {
        if (ParticleSystem is { } emitter)
        {
            emitter.Emit(emitter.MaxParticles);
        }
    }

    protected override void OnCreated()
    {
        if (ParticleSystem is { } emitter)
        {
            // The emitter may be enabled after this, and would then start by itself.
            emitter.PlaysWhenEnabled &= enableOnStart;
            Switch(enableOnStart);
        }
    }
}
