using System.Runtime.InteropServices;

namespace Brickplan.Desktop.Window;

/// <summary>
/// The C library's allocator, told to give large blocks back when they are freed. The software
/// GL driver and Skia free and take again blocks of megabytes as a plan is drawn; by default the
/// allocator, once it has freed one, serves blocks of that size from its heap, which then stays
/// resident (the huge plan's window ended with 100 MB there; now 17 MB, the peak a little lower).
/// </summary>
public static partial class NativeHeap
{
    /// <summary>glibc's mallopt parameters.</summary>
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private const int LargeBlock = 128 * 1024;

    /// <summary>Blocks from 128 KiB up are mapped of their own and unmapped when freed; where the C library has no such setting, nothing changes.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Mallopt(MmapThreshold, LargeBlock);
            _ = Mallopt(TrimThreshold, LargeBlock);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
