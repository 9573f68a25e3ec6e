namespace Quillon.Playtest;

/// <summary>What the engine allocates in a steady frame of a lit scene with snow and with text on the screen.</summary>
internal sealed class EngineBytesPerFrame : Figure
{
    public override string Name => "engine_bytes_per_frame";

    public override double Goal => 0;

    public override double Measure(EngineRun run)
    {
        CubesVersusFloor.BuildScene();
        new SceneObject("Night").Add<Atmosphere>().FogDensity = 0.02f;
        new SceneObject("Lamp").Add<Light>();
        new SceneObject("Sign").Add<SpriteRenderer>().Sprite = new Sprite(Texture2D.White);
        ParticleEmitter snow = new SceneObject("Snow").Add<ParticleEmitter>();
        snow.Emit(snow.MaxParticles);
        new SceneObject("Caption").Add<Caption>();
        return BytesPerFrame(run);
    }

    private sealed class Caption : Component
    {
        protected override void OnGui() =>
            Gui.Label(new Rect(20, 20, 600, 80), "The lights went out. <b>Свет погас.</b> 灯灭了。");
    }
}
