namespace Quillon.Playtest;

/// <summary>The milliseconds of one textured full-screen pass: the least that a frame can cost on this machine.</summary>
internal sealed class Floor : Figure
{
    private const int TextureSide = 256;

    public override string Name => "floor";

    public static System.Action Pass(EngineRun run)
    {
        var texture = new Texture2D(TextureSide, TextureSide);
        new Random(1).NextBytes(texture.EditPixels());
        return () =>
        {
            Graphics.Blit(texture, Graphics.Screen);
            run.Offscreen?.Device.Finish();
        };
    }

    public override double Measure(EngineRun run) => Milliseconds(Pass(run));
}
