using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Brim.Platform.Device;

/// <summary>A file of lines that never outgrows its limit: when full it becomes the one older copy, and starts anew.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Keeps the logs and the reports on disk")]
public sealed class BoundedFile(string path, int maxBytes) : IDisposable
{
    private readonly Lock gate = new();
    private readonly Queue<byte[]> held = [];
    private int heldBytes;
    private FileStream? file;

    /// <summary>
    /// Appends a line, from any thread. While the disk is full or read-only the lines are held, as many as the file may hold,
    /// and written out before the next line that can be.
    /// </summary>
    /// <returns>False when the line is held rather than written.</returns>
    public bool WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line[..Math.Min(line.Length, maxBytes / 4)] + "\n");
        lock (gate)
        {
            Hold(bytes);
            while (held.TryPeek(out var next) && TryAppend(next))
            {
                held.Dequeue();
                heldBytes -= next.Length;
            }

            return held.Count == 0;
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private void Hold(byte[] bytes)
    {
        held.Enqueue(bytes);
        heldBytes += bytes.Length;
        while (heldBytes > maxBytes && held.Count > 1)
            heldBytes -= held.Dequeue().Length;
    }

    private bool TryAppend(byte[] bytes)
    {
        long? start = null;
        try
        {
            file ??= Open();
            if (file.Position + bytes.Length > maxBytes)
            {
                Close();
                File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
                file = Open();
            }

            start = file.Position;
            file.Write(bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A line cut short by a full disk is taken back, to be written whole later.
            if (start is { } position)
                TryCut(position);
            Close();
            return false;
        }
    }

    private void TryCut(long position)
    {
        try
        {
            file?.SetLength(position);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The line stays cut; it is written whole after it all the same.
        }
    }

    private FileStream Open()
    {
        OwnerOnly.Folder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return OwnerOnly.Open(path, FileMode.Append, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
