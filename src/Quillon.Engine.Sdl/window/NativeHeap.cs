using System.Runtime.InteropServices;

namespace Quillon.Engine.Sdl;

/// <summary>The C library's heap, which the graphics driver and the picture decoders allocate from.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>Makes large blocks go back to the system when they are freed. Only glibc needs telling.</summary>
    /// <remarks>
    /// Left alone, it raises its threshold to the largest block freed so far. Textures then lie among small, lasting blocks,
    /// and the holes that they leave stay with the process.
    /// </remarks>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MapThreshold, 128 << 10);

            // Enough slack that the driver's small blocks of one frame are not handed back and fetched again for the next.
            setOption(TrimThreshold, 4 << 20);
        }
    }
}
