namespace Quillon.Engine;

/// <summary>Emits, moves and draws small pictures that face the camera: snow, sparks, steam.</summary>
/// <remarks>Ranges are (least, most). The same seed gives the same particles, whatever else is drawn at random.</remarks>
public sealed partial class ParticleEmitter : Renderer
{
    private const float SimulationStep = 1 / 30f;

    // The last prewarm of each emitter's name. A prewarm from the same settings and place gives the same particles, as when
    // a scene is opened again to load a saved game, and running a lifetime of steps is most of the work of opening it.
    private static readonly Dictionary<string, Prewarm> Prewarmed = [];

    private Particle[] particles = [];
    private Random? random;
    private int draws;
    private float owed;
    private bool isEmitting;
    private bool wasToldWhileOff;

    public ParticleEmitter() => CastsShadows = false;

    /// <summary>Whether it plays whenever it becomes enabled, unless it was played, paused or stopped just before.</summary>
    public bool PlaysWhenEnabled { get; set; } = true;

    public bool Loops { get; set; } = true;

    /// <summary>The seconds of one round of emission.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>Whether a looping emitter starts as though it had been playing for a whole lifetime.</summary>
    public bool Prewarms { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles emitted at once at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public int Seed { get; set; }

    public Vector2 Lifetime { get; set; } = new(5);

    /// <summary>The size of the box around the object in which particles appear.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Which way particles leave, in the object's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>The degrees by which they may stray from the direction; 180 is every way.</summary>
    public float Spread { get; set; }

    public Vector2 Speed { get; set; } = Vector2.One;

    /// <summary>Gravity and wind, in world space.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How fast speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The speed at which particles drift from side to side, as snowflakes do.</summary>
    public float Sway { get; set; }

    /// <summary>True from play until it is paused or stopped, or its only round is over and the last particle gone.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsStopped => !IsPlaying && !IsPaused;

    /// <summary>The seconds into the current round.</summary>
    public float Time { get; private set; }

    public int ParticleCount { get; private set; }

    private Span<Particle> Living => particles.AsSpan(0, ParticleCount);

    /// <summary>Goes on from a pause, or starts a new round when it was stopped.</summary>
    public void Play()
    {
        if (!IsPaused && !isEmitting)
        {
            StartRound();
        }

        SetState(playing: true, paused: false);
    }

    /// <summary>Freezes emission and every particle.</summary>
    public void Pause() => SetState(playing: false, paused: !IsStopped || ParticleCount > 0);

    /// <summary>Ends emission; the particles live out their time.</summary>
    public void Stop()
    {
        (isEmitting, Time) = (false, 0);
        SetState(playing: false, paused: false);
    }

    /// <summary>Emits at once, as far as the maximum allows, whether playing or not.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (ParticleCount + count > particles.Length)
        {
            Array.Resize(ref particles, Math.Min(MaxParticles, (ParticleCount + count) * 2));
        }

        for (int i = 0; i < count; i++)
        {
            particles[ParticleCount++] = NewParticle();
        }
    }

    /// <summary>Starts afresh, runs for some seconds in an instant, and pauses there.</summary>
    public void Simulate(float seconds)
    {
        (ParticleCount, random, draws) = (0, null, 0);
        StartRound();
        Run(seconds);
        SetState(playing: false, paused: true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled && !wasToldWhileOff)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        (ParticleCount, wasToldWhileOff) = (0, false);
    }

    protected override void OnFrame()
    {
        if (!IsPaused)
        {
            Advance(Clock.FrameTime);
            IsPlaying &= isEmitting || ParticleCount > 0;
        }
    }

    private void SetState(bool playing, bool paused) => (IsPlaying, IsPaused, wasToldWhileOff) = (playing, paused, true);

    private void StartRound()
    {
        bool fromNothing = ParticleCount == 0 && random is null;
        (isEmitting, Time, owed) = (true, 0, 0);
        Emit(Burst);
        if (Prewarms && Loops && ParticleCount <= Burst)
        {
            PrewarmFor(Lifetime.Y, fromNothing);
            Time = 0;
        }
    }

    // Only a prewarm from no particles and an unused random source is told by its settings and place alone.
    private void PrewarmFor(float seconds, bool fromNothing)
    {
        PrewarmStart? start = fromNothing ? new PrewarmStart(this, seconds) : null;
        if (start is not null && Prewarmed.TryGetValue(SceneObject.Name, out Prewarm? last) && last.Start == start)
        {
            (particles, ParticleCount, owed) = ((Particle[])last.Particles.Clone(), last.Particles.Length, last.Owed);
            random = NewRandom();
            for (draws = 0; draws < last.Draws; draws++)
            {
                random.NextSingle();
            }

            return;
        }

        Run(seconds);
        if (start is not null)
        {
            Prewarmed[SceneObject.Name] = new Prewarm(start, Living.ToArray(), owed, draws);
        }
    }

    private void Run(float seconds)
    {
        for (int step = 0; step * SimulationStep < seconds; step++)
        {
            Advance(MathF.Min(SimulationStep, seconds - step * SimulationStep));
        }
    }

    private void Advance(float seconds)
    {
        Move(seconds);
        if (!isEmitting)
        {
            return;
        }

        owed += Rate * (Loops ? seconds : Math.Clamp(Duration - Time, 0, seconds));
        Emit((int)owed);
        owed %= 1;
        Time += seconds;
        if (Time >= Duration)
        {
            isEmitting = Loops;
            Time = Loops && Duration > 0 ? Time % Duration : Duration;
            Emit(Loops ? Burst : 0);
        }
    }

    private void Move(float seconds)
    {
        float kept = MathF.Exp(-Drag * seconds);
        for (int i = ParticleCount - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--ParticleCount];
                continue;
            }

            particle.Velocity = (particle.Velocity + Acceleration * seconds) * kept;
            float phase = particle.Phase + particle.Age;
            Vector3 drift = Sway == 0 ? default : new Vector3(MathF.Sin(phase * 1.3f), 0, MathF.Cos(phase * 0.9f)) * Sway;
            particle.Position += (particle.Velocity + drift) * seconds;
        }
    }

    private Particle NewParticle()
    {
        Vector3 offset = (new Vector3(Next(), Next(), Next()) - new Vector3(0.5f)) * Area;
        float ahead = float.Lerp(1, MathF.Cos(float.DegreesToRadians(Spread)), Next());
        (float sin, float cos) = MathF.SinCos(Next() * MathF.Tau);
        var stray = new Vector3(new Vector2(sin, cos) * MathF.Sqrt(MathF.Max(0, 1 - ahead * ahead)), ahead);
        return new Particle
        {
            Position = Transform.TransformPoint(offset),
            Velocity = Transform.Rotation * (Quaternion.FromTo(Vector3.UnitZ, Direction) * stray) * Within(Speed),
            Lifetime = Within(Lifetime),
            Size = Within(Size),
            Phase = Next() * 100,
        };
    }

    private float Within(Vector2 range) => float.Lerp(range.X, range.Y, Next());

    private float Next()
    {
        draws++;
        return (random ??= NewRandom()).NextSingle();
    }

    private Random NewRandom() => new(Seed ^ StableHash.Of(SceneObject.Name));

    /// <summary>All that a prewarm's particles depend on, besides the emitter's name.</summary>
    private sealed record PrewarmStart(
        float Seconds, int Seed, float Rate, int Burst, int MaxParticles, Vector2 Lifetime, Vector3 Area, Vector3 Direction,
        float Spread, Vector2 Speed, Vector2 Size, Vector3 Acceleration, float Drag, float Sway, float Duration,
        Matrix4x4 Placement, Quaternion Rotation)
    {
        public PrewarmStart(ParticleEmitter emitter, float seconds)
            : this(
                seconds, emitter.Seed, emitter.Rate, emitter.Burst, emitter.MaxParticles, emitter.Lifetime, emitter.Area,
                emitter.Direction, emitter.Spread, emitter.Speed, emitter.Size, emitter.Acceleration, emitter.Drag, emitter.Sway,
                emitter.Duration, emitter.Transform.LocalToWorld, emitter.Transform.Rotation)
        {
        }
    }

    /// <summary>The particles, the share of a particle owed and the random numbers drawn, at a prewarm's end.</summary>
    private sealed record Prewarm(PrewarmStart Start, Particle[] Particles, float Owed, int Draws);

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Phase;
    }
}
