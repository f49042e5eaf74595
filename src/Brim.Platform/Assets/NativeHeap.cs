using System.Runtime.InteropServices;

namespace Brim.Platform.Assets;

/// <summary>The memory outside the managed heap, where pixels live.</summary>
internal static class NativeHeap
{
    // Only the GNU allocator has this, and only it holds on to freed pages in the middle of its arenas.
    private static readonly TrimCall? trim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? Marshal.GetDelegateForFunctionPointer<TrimCall>(address)
            : null;

    private delegate int TrimCall(nuint keep);

    /// <summary>Hands freed pages back to the system, on another thread.</summary>
    public static void Trim()
    {
        if (trim is not null)
            ThreadPool.QueueUserWorkItem(_ => trim(0));
    }
}
