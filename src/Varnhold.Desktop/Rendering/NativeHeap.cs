using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>The C library's heap, in which bitmaps live.</summary>
internal static unsafe class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>Left to itself, the GNU C library keeps tens of megabytes of freed bitmaps for later use.</summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint set))
            ((delegate* unmanaged<int, int, int>)set)(MappingThresholdOption, LargeBlockBytes);
    }
}
