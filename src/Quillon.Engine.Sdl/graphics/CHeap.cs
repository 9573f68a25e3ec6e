using System.Runtime.InteropServices;

namespace Quillon.Engine.Sdl;

/// <summary>
/// The C library's heap, in which the driver allocates. Memory freed in the middle of it stays with the process until
/// it is trimmed, and compiling a shader frees a great deal there.
/// </summary>
internal static unsafe class CHeap
{
    // Only the GNU C library has it; elsewhere trimming does nothing.
    private static readonly delegate* unmanaged<nuint, int> TrimFunction = Find();

    /// <summary>Hands every whole free page of the heap back to the system.</summary>
    public static void Trim()
    {
        if (TrimFunction is not null)
        {
            TrimFunction(0);
        }
    }

    private static delegate* unmanaged<nuint, int> Find() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out nint address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;
}
