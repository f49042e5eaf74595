using System.Runtime.InteropServices;

namespace Brim.Platform.Assets;

/// <summary>The memory outside the managed heap, where pixels live.</summary>
public static class NativeHeap
{
    // The allocator's own number for the size from which a block is mapped by itself, and unmapped as soon as it is freed.
    private const int MappedFrom = -3;
    private const int Megabyte = 1 << 20;

    // Only the GNU allocator has these, and only it holds on to freed pages in the middle of its arenas.
    private static readonly TrimCall? trim = Find<TrimCall>("malloc_trim");
    private static readonly OptionCall? setOption = Find<OptionCall>("mallopt");

    private delegate int TrimCall(nuint keep);

    private delegate int OptionCall(int option, int value);

    /// <summary>
    /// Has every block of a megabyte or more given back to the system as soon as it is freed. Left to itself, the allocator
    /// raises that size to the largest block freed so far, up to 32 MB, and then keeps the pixels of pictures that were let go
    /// in its heap, where only a trim finds them: after a look through every photo at 1080x1920 the game held 60 MB more, and
    /// each process that draws pictures for it 25 MB more. A process calls it first of all, before it makes any picture.
    /// </summary>
    public static void ReturnLargeBlocks() => setOption?.Invoke(MappedFrom, Megabyte);

    /// <summary>Hands freed pages back to the system, on another thread.</summary>
    public static void Trim()
    {
        if (trim is not null)
            ThreadPool.QueueUserWorkItem(_ => trim(0));
    }

    private static T? Find<T>(string name) where T : Delegate =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
