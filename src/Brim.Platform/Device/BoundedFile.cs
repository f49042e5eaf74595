using System.Text;

namespace Brim.Platform.Device;

/// <summary>A file of lines that never outgrows its limit: when full it becomes the one older copy, and starts anew.</summary>
public sealed class BoundedFile(string path, int maxBytes) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? file;

    /// <summary>Appends a line, from any thread. A full or read-only disk loses the line and nothing else.</summary>
    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line[..Math.Min(line.Length, maxBytes / 4)] + "\n");
        lock (gate)
        {
            try
            {
                file ??= Open();
                if (file.Position + bytes.Length > maxBytes)
                {
                    Close();
                    File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
                    file = Open();
                }

                file.Write(bytes);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
