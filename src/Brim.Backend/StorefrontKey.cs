using System.Security.Cryptography;
using System.Text;
using Brim.Backend.Storage;

namespace Brim.Backend;

/// <summary>
/// What the storefront's login asks for: a secret made for each data folder, kept in a file there that only its owner may read,
/// so that only the game, or whoever runs as the player, can log in.
/// </summary>
public static class StorefrontKey
{
    public const string FileName = "storefront.key";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Reads the key from its file, for a game that plays on a backend started apart.</summary>
    /// <exception cref="IOException">The file is missing, cannot be read, or holds no key.</exception>
    public static string Read(string path)
    {
        try
        {
            var key = File.ReadAllText(path).Trim();
            return IsKey(key) ? key : throw new IOException($"'{path}' holds no storefront key.");
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>Whether what a login gives is this key. It takes as long whatever the mistake.</summary>
    internal static bool Matches(string key, string? given) =>
        CryptographicOperations.FixedTimeEquals(Hash(key), Hash(given ?? ""));

    /// <summary>The key of the folder, made the first time. One that was left unreadable is made anew.</summary>
    /// <exception cref="StorageException">It can neither be read nor made.</exception>
    internal static string Open(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is var kept && IsKey(kept))
            {
                if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
                    File.SetUnixFileMode(path, OwnerOnly);
                return kept;
            }

            var key = Secrets.Create();
            var draft = path + ".new";
            File.Delete(draft);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            using (var file = new FileStream(draft, options))
            {
                file.Write(Encoding.ASCII.GetBytes(key + "\n"));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            return key;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"Cannot keep the storefront's key in '{path}': {error.Message}", error);
        }
    }

    private static bool IsKey(string text) => text.Length == 64 && text.All(char.IsAsciiHexDigitLower);

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
