/*
 * Prints a matrix of which client folders name types of which others, then the crossings between
 * features, and on request the borrowed types file by file. Describe reads the sources into a
 * FolderUses, and Show derives the whole report from it. The flaws come last, on the error stream,
 * and they alone decide the exit code.
 */
using System.CommandLine;
using System.Globalization;
using Brim.Workbench.Layers;

namespace Brim.Workbench.Commands;

/// <summary>
/// Shows which folders of the client use which, and fails where one names a layer above it or the features name each other
/// too often.
/// </summary>
internal sealed class LayersCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var names = new Option<bool>("--names") { Description = "Name each file and the types that it borrows." };
        var client = new Option<DirectoryInfo>("--client") { Description = "The client's source folder, if not this one's." };
        var command = new Command("layers", "Count the uses of one folder of the client by another.")
        {
            names, client.AcceptExistingOnly(),
        };
        command.SetAction(parsed =>
            Show(FolderUses.Read(parsed.GetValue(client)?.FullName ?? ClientCode.Find()), parsed.GetValue(names)));
        return command;
    }

    private static int Show(FolderUses uses, bool names)
    {
        // One sorted list serves for both rows and columns, so the diagonal is a folder against
        // itself. A folder appears only if it has files.
        var folders = uses.Files.Select(file => file.Folder).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)
            .ToList();
        Console.WriteLine("Files of a folder (row) that name a type of another (column):");
        Console.WriteLine($"{"",-8}" + string.Concat(folders.Select(folder => $"{folder,8}")));
        foreach (var folder in folders)
        {
            // A cell counts files, not uses: a file that names five types of the other folder adds
            // 1. The diagonal stays blank.
            Console.WriteLine($"{folder,-8}" + string.Concat(folders.Select(other =>
                $"{(other == folder ? "" : uses.Using(folder, other).Count().ToString(CultureInfo.InvariantCulture)),8}")));
        }

        Console.WriteLine();
        Console.WriteLine("Files of Events, Girls, Match3, Shop and Story that name a type of another, once for each other: "
            + $"{uses.Crossings().Count()} of at most {FeatureCrossings.Limit}");
        foreach (var pair in FeatureCrossings.Pairs(uses))
            Console.WriteLine($"  {pair}");
        if (names)
        {
            foreach (var file in uses.Files)
            {
                var foreign = uses.Foreign(file);
                // Each group's key is the folder borrowed from, followed by the names taken from
                // it; files that borrow nothing are passed over.
                if (foreign.Count > 0)
                    Console.WriteLine($"{file.Path}: {string.Join("; ", foreign.Select(f => $"{f.Key} {string.Join(' ', f)}"))}");
            }
        }

        var flaws = ClientCode.Flaws(uses).Concat(FeatureCrossings.Flaws(uses)).ToList();
        foreach (var flaw in flaws)
            Console.Error.WriteLine(flaw);
        return flaws.Count == 0 ? 0 : 1;
    }
}
