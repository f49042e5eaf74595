/*
 * Sends a photographer along each tour, once for each language, and fails if any fault was found.
 * Photograph plans the outings, runs them in parallel through Take, and afterwards reads what the
 * photographers gathered: faults, pictures and the views seen. A run without a filter also demands
 * that every concrete popup and window class was seen on some tour.
 */
using System.CommandLine;
using System.Drawing;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Windows;
using Brim.Workbench.Screens;

namespace Brim.Workbench.Commands;

/// <summary>Photographs every screen in every language, and fails on what a player should never see.</summary>
internal sealed class ScreensCommand : IWorkbenchCommand
{
    private static readonly string[] Languages = ["en", "ru", "ja", "zh"];

    public Command Describe()
    {
        var output = new Argument<DirectoryInfo>("out") { Description = "The folder for the pictures and their contact sheets." };
        var only = new Option<string[]>("--only")
        {
            Description = "Only the tours with these names.",
            AllowMultipleArgumentsPerToken = true,
        };
        var languages = new Option<string[]>("--languages")
        {
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => Languages,
        };
        var tall = new Option<bool>("--tall") { Description = "A screen of 9:20 in place of 9:16." };
        var inParts = new Option<bool>("--in-parts")
        {
            Description = "Draw the last moments before each picture only where they changed, as the window does, and fail where "
                + "that differs from the picture.",
        };
        var command = new Command("screens", "Photograph every screen in every language.")
        {
            output, only, languages.AcceptOnlyFromAmong(Languages), tall, inParts,
        };
        // For a width of 540, 9:16 makes a height of 960 and 9:20 makes 1200.
        command.SetAction(parsed => Photograph(
            parsed.GetRequiredValue(output), parsed.GetValue(only) ?? [], parsed.GetRequiredValue(languages),
            new Size(540, parsed.GetValue(tall) ? 1200 : 960), parsed.GetValue(inParts)));
        return command;
    }

    private static int Photograph(DirectoryInfo output, string[] only, string[] languages, Size window, bool inParts)
    {
        // A tour goes by its class name without the last four letters, so a class MapTour would be
        // "map". One tour object serves all its languages, perhaps at the same time, so a tour
        // must not keep the state of an outing in its fields. Tours that show no texts go out in
        // the first language only.
        var outings = (
            from tour in Discovery.All<ITour>()
            let name = tour.GetType().Name[..^"Tour".Length].ToLowerInvariant()
            where only.Length == 0 || only.Contains(name, StringComparer.OrdinalIgnoreCase)
            from language in tour.ShowsTexts ? languages : languages.Take(1)
            select (Tour: tour, Photographer: new Photographer(name, language, window, output, inParts))).ToList();

        // ForAll returns only when every outing has ended, so the lists read below are complete.
        outings.AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .ForAll(outing => Take(outing.Tour, outing.Photographer, output));

        var photographers = outings.ConvertAll(outing => outing.Photographer);
        // The same fault met by several photographers is told and counted once.
        List<string> faults = [.. photographers.SelectMany(photographer => photographer.Faults).Distinct()];
        // A filtered run leaves screens out on purpose, so unseen ones are faults only in a full
        // run.
        if (only.Length == 0)
            faults.AddRange(Unseen(photographers).Select(screen => $"No tour shows {screen.Name}."));
        if (outings.Count == 0)
            faults.Add("There is no such tour.");

        faults.ForEach(Console.Error.WriteLine);
        var pictures = photographers.Sum(photographer => photographer.Pictures.Count);
        Console.WriteLine($"{pictures} pictures in {output}, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    private static void Take(ITour tour, Photographer photographer, DirectoryInfo output)
    {
        try
        {
            tour.Take(photographer);
        }
        catch (Exception failure)
        {
            // An exception that escaped would end the whole parallel run; as a fault it costs only
            // this outing.
            photographer.Faults.Add($"{photographer.Title}: {failure}");
        }

        // Comes after the catch, so the pictures taken before a failure still get their sheet.
        ContactSheet.Write(Path.Combine(output.FullName, "sheets", photographer.Title), photographer.Pictures);
    }

    /// <summary>
    /// Compares exact types: seeing a derived popup does not count for its base class, if that is
    /// concrete too.
    /// </summary>
    private static IEnumerable<Type> Unseen(List<Photographer> photographers) => typeof(UIBasePopup).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && (type.IsAssignableTo(typeof(UIBasePopup)) || type.IsAssignableTo(typeof(IWindow))))
        .Except(photographers.SelectMany(photographer => photographer.ViewsSeen));
}
