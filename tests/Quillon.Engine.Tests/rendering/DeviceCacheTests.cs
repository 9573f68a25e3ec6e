using Quillon.Testing;

namespace Quillon.Engine.Tests;

public sealed class DeviceCacheTests : EngineTest
{
    [Fact]
    public void Freed_memory_is_given_back_once_after_the_device_settles_and_never_in_steady_frames()
    {
        var device = new CountingDevice();
        var cache = new DeviceCache(device);
        var picture = new Texture2D(4, 4);
        Shader shader = Shader.BuiltIn("shadow");

        // A cache that has made nothing has nothing to settle, however many frames go by.
        Frames(cache, 100, () => { });
        int nothingMade = device.Releases;

        cache.TextureOf(picture);
        // Asking for the picture in each frame keeps its copy in use. Thirty frames after the copy
        // was made are too few to count as settled.
        Frames(cache, 30, () => cache.TextureOf(picture));
        int whileSettling = device.Releases;
        Frames(cache, 300, () => cache.TextureOf(picture));
        // One release has come by now, and the rest of the 300 frames must not bring a second.
        int afterSteadyFrames = device.Releases;

        // Compiling a program is a change like making a texture, so one more release follows once
        // the frames are steady again.
        cache.ProgramOf(shader, shader.Passes[0], ShaderFeatures.None, 0);
        Frames(cache, 300, () => cache.TextureOf(picture));
        int afterCompiling = device.Releases;

        // Unused for long enough, the picture's copy is freed: that counts as a change too.
        Frames(cache, 700, () => { });

        // The counts are compared together, so a failure shows in which phase a release was
        // missing or one too many. The last phase has to be long enough both for the picture to
        // count as unused and for the frames after its freeing to settle.
        Assert.Equal((0, 0, 1, 2, 3), (nothingMade, whileSettling, afterSteadyFrames, afterCompiling, device.Releases));
    }

    private static void Frames(DeviceCache cache, int count, System.Action eachFrame)
    {
        for (int i = 0; i < count; i++)
        {
            eachFrame();
            // Ends the frame after the work, so what was asked for counts as used in this frame.
            cache.EndFrame();
        }
    }

    /// <summary>A device that makes stand-ins and counts how often it is asked to give memory back.</summary>
    private sealed class CountingDevice : IGraphicsDevice
    {
        /// <summary>
        /// Only ReleaseFreedMemory raises it, so creating or freeing resources does not disturb the
        /// count.
        /// </summary>
        public int Releases { get; private set; }

        public void ReleaseFreedMemory() => Releases++;

        public IDeviceTexture CreateTexture(int width, int height, TextureFormat format, bool mips) =>
            new StandInTexture(width, height);

        public IDeviceMesh CreateMesh() => new StandInMesh();

        public IDeviceProgram CreateProgram(string vertexSource, string fragmentSource) => new StandInProgram();

        public void SetTarget(IDeviceTexture? color, IDeviceTexture? depth, int mip, PixelArea area, PixelArea? scissor)
        {
        }

        public void Clear(Color? color, bool depth)
        {
        }

        public void SetState(RenderState state)
        {
        }

        public void SetProgram(IDeviceProgram program)
        {
        }

        public void SetUniform(Uniform uniform, Vector4 value)
        {
        }

        public void SetUniform(Uniform uniform, ReadOnlySpan<Vector4> values)
        {
        }

        public void SetUniform(Uniform uniform, in Matrix4x4 value)
        {
        }

        public void SetTexture(Uniform uniform, IDeviceTexture texture, Sampling sampling)
        {
        }

        public void Draw(IDeviceMesh mesh, int firstIndex, int indexCount)
        {
        }

        public void DrawInstanced(IDeviceMesh mesh, int firstIndex, int indexCount, ReadOnlySpan<Matrix4x4> placements)
        {
        }

        public void Copy(IDeviceTexture from, PixelArea fromArea, IDeviceTexture to, PixelArea toArea)
        {
        }

        public void Finish()
        {
        }
    }

    /// <summary>
    /// Keeps only its size; writes are dropped, and Read leaves the caller's pixels as they were.
    /// </summary>
    private sealed class StandInTexture(int width, int height) : IDeviceTexture
    {
        public int Width => width;

        public int Height => height;

        public void Write(int firstRow, int rowCount, ReadOnlySpan<byte> rows)
        {
        }

        public void WriteMip(int mip, ReadOnlySpan<byte> pixels)
        {
        }

        public void Read(PixelArea area, int mip, Span<byte> pixels)
        {
        }

        public void GenerateMips()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class StandInMesh : IDeviceMesh
    {
        public void Write(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class StandInProgram : IDeviceProgram
    {
        /// <summary>
        /// With no uniforms listed, a program offers its user nothing to set.
        /// </summary>
        public IReadOnlyList<Uniform> Uniforms => [];

        public void Dispose()
        {
        }
    }
}
