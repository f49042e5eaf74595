using System.Buffers.Binary;

namespace Brim.Backend.Storage;

/// <summary>
/// The journal that a transaction cut short leaves beside the save, holding the pages as they were before it. SQLite plays a
/// journal back up to its first damaged record and takes the rest as never written, which leaves the transaction half undone;
/// so the journal is read whole first, and only one that can be played back whole is played at all.
/// </summary>
/// <remarks>
/// A journal is a run of segments. Each begins at a sector's start with a header (a mark, the count of its records and the seed
/// of their checksums; the first also gives the sizes of sectors and pages), and its records follow: the page's number, the
/// page as it was, and a checksum of it. A header whose mark is still zero was never made good, and the save was not written
/// past it.
/// </remarks>
internal static class RollbackJournal
{
    public enum State
    {
        /// <summary>There is nothing to play back.</summary>
        None,

        Whole,

        /// <summary>It holds pages to play back, but not all of them can be.</summary>
        Damaged,
    }

    private const int HeaderLength = 28;

    private const int ShortestWithPage = 32 + 512 + 8;

    /// <summary>The page that holds the bytes that the system locks, which no journal can hold.</summary>
    private const long LockByte = 0x4000_0000;

    private static ReadOnlySpan<byte> Mark => [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7];

    public static State Read(string path) => File.Exists(path) ? Read(File.ReadAllBytes(path)) : State.None;

    public static State Read(ReadOnlySpan<byte> journal)
    {
        if (journal.StartsWith(Mark) && journal.Length >= HeaderLength)
            return Segments(journal);

        // Shorter than the least header with one record of the least page, it cannot hold a page to play back.
        return journal.Length >= ShortestWithPage && journal[..12].ContainsAnyExcept((byte)0) ? State.Damaged : State.None;
    }

    private static State Segments(ReadOnlySpan<byte> journal)
    {
        var pageSize = Number(journal, 24);
        var sectorSize = Number(journal, 20);
        if (!IsPowerOfTwo(pageSize, 512, 65_536) || !IsPowerOfTwo(sectorSize, 32, 65_536))
            return State.Damaged;

        var recordLength = pageSize + 8;
        var lockPage = LockByte / pageSize + 1;
        for (long start = 0; start + sectorSize <= journal.Length; start = NextSector(start, sectorSize))
        {
            var header = journal[(int)start..];
            if (!header.StartsWith(Mark))
                return header[..12].ContainsAnyExcept((byte)0) ? State.Damaged : State.Whole;

            var count = Number(header, 8);
            var seed = (uint)Number(header, 12);
            start += sectorSize;

            // A count of all ones leaves it to the journal's length, as a journal that was never synced has it.
            if (count == uint.MaxValue)
                count = (journal.Length - start) / recordLength;
            for (long record = 0; record < count; record++, start += recordLength)
            {
                if (start + recordLength > journal.Length)
                    return State.Damaged;
                var entry = journal.Slice((int)start, (int)recordLength);
                var page = Number(entry, 0);
                if (page == 0 || page == lockPage || Number(entry, recordLength - 4) != Checksum(entry[4..^4], seed))
                    return State.Damaged;
            }
        }

        return State.Whole;
    }

    /// <summary>The seed and every two hundredth byte, counted down from two hundred before the page's end.</summary>
    private static uint Checksum(ReadOnlySpan<byte> page, uint seed)
    {
        var sum = seed;
        for (var at = page.Length - 200; at > 0; at -= 200)
            sum += page[at];
        return sum;
    }

    private static long NextSector(long offset, long sectorSize) => (offset + sectorSize - 1) / sectorSize * sectorSize;

    private static long Number(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[(int)at..]);

    private static bool IsPowerOfTwo(long value, long least, long most) =>
        value >= least && value <= most && (value & (value - 1)) == 0;
}
