using System.Runtime.InteropServices;

namespace Brim.Platform;

/// <summary>How the C library's allocator, which holds the pixels of pictures and of textures, gives memory back.</summary>
public static class NativeHeap
{
    // The allocator's own number for the size from which a block is mapped by itself, and unmapped as soon as it is freed.
    private const int MappedFrom = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// Has every block of a megabyte or more given back to the system as soon as it is freed. Left to itself, the allocator
    /// raises that size to the largest block freed so far, up to 32 MB, and then keeps the pixels of the pictures that were let
    /// go in its own heap for good: after a look through every photo at 1080x1920, 60 MB more in the game and 25 MB more in
    /// each worker that draws pictures. A process calls it first of all, before it makes any picture.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MappedFrom, Megabyte);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one keeps its own ways.
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
