using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>The C library's heap, in which bitmaps live.</summary>
internal static unsafe class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int LargeBlockBytes = 128 * 1024;
    private const int MostArenas = 2;

    /// <summary>Left to itself, the GNU C library keeps freed bitmaps for each thread: tens of megabytes in all.</summary>
    public static void KeepSmall()
    {
        nint program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "mallopt", out nint found))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)found;
        setOption(MappingThresholdOption, LargeBlockBytes);
        setOption(MostArenasOption, MostArenas);
    }
}
