using System.Security.Cryptography;
using Brim.Backend.Storage;

namespace Brim.Workbench.Killing;

/// <summary>The save of a server folder, the files that the database keeps beside it, and its copies, for harm to find.</summary>
internal sealed class SaveFiles(string serverDirectory)
{
    /// <summary>What the database may keep beside the save, whichever way it journals.</summary>
    public static readonly string[] Sides = ["-journal", "-wal", "-shm"];

    /// <summary>How a save is spoilt for the next start to find.</summary>
    public enum Spoiling
    {
        Emptied,
        CutInHalf,
        HeaderGarbled,
    }

    private string Save => Path.Combine(serverDirectory, Database.FileName);

    /// <summary>The save's bytes and those of its copies, for telling whether a start has touched them.</summary>
    public string Fingerprint()
    {
        var copies = Path.Combine(serverDirectory, "copies");
        var files = new[] { Save }
            .Concat(Directory.Exists(copies) ? Directory.EnumerateFiles(copies).Order(StringComparer.Ordinal) : [])
            .Where(File.Exists);
        return string.Join('\n', files.Select(file =>
            $"{Path.GetFileName(file)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))}"));
    }

    /// <summary>Copies the save and whatever is beside it, to be put back after a start that had to refuse it.</summary>
    public void Stash(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        foreach (var file in Sides.Select(side => Save + side).Prepend(Save).Where(File.Exists))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void PutBack(string folder)
    {
        LoseSides();
        foreach (var file in Directory.EnumerateFiles(folder))
            File.Copy(file, Path.Combine(serverDirectory, Path.GetFileName(file)), overwrite: true);
    }

    /// <returns>What was done, for the life's line.</returns>
    public string DamageSides(Random random)
    {
        var present = Sides.Select(side => Save + side).Where(File.Exists).ToList();
        if (present is [])
            present.Add(Save + Sides[random.Next(Sides.Length)]);

        var done = new List<string>();
        foreach (var file in present)
        {
            var garbage = new byte[512];
            random.NextBytes(garbage);
            using var stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write);
            var at = Math.Max(0, stream.Length / 2 - garbage.Length / 2);
            var length = stream.Length;
            stream.Position = at;
            stream.Write(garbage);
            done.Add($"{Path.GetFileName(file)} of {length} bytes at {at}");
        }

        return "garbled " + string.Join(", ", done);
    }

    public string LoseSides()
    {
        var present = Sides.Select(side => Save + side).Where(File.Exists).ToList();
        present.ForEach(File.Delete);
        return present is [] ? "nothing beside the save to lose" : "lost " + string.Join(", ", present.Select(Path.GetFileName));
    }

    public string Spoil(Spoiling how, Random random)
    {
        LoseSides();
        using var stream = new FileStream(Save, FileMode.Open, FileAccess.ReadWrite);
        switch (how)
        {
            case Spoiling.Emptied:
                stream.SetLength(0);
                return "emptied the save";
            case Spoiling.CutInHalf:
                stream.SetLength(stream.Length / 2);
                return $"cut the save to {stream.Length} bytes";
            default:
                var garbage = new byte[100];
                random.NextBytes(garbage);
                stream.Write(garbage);
                return "garbled the save's header";
        }
    }
}
