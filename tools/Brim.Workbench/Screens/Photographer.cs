using System.Drawing;
using Brim.Backend.GameServer;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Text;
using SkiaSharp;
using static System.FormattableString;

namespace Brim.Workbench.Screens;

/// <summary>
/// Goes along on one tour in one language: starts its games, takes its pictures and notes what is wrong in them.
/// </summary>
/// <param name="checksParts">
/// Whether the last moments before each picture are drawn as the window draws them, only what changed in each frame, and
/// that frame must be the picture to the pixel.
/// </param>
internal sealed class Photographer(string tour, string language, Size window, DirectoryInfo output, bool checksParts = false)
{
    private const float SecondsToSettle = 0.6f;

    /// <summary>
    /// How long before each picture the game is drawn as its window draws it, only what changed in each frame: long enough
    /// for a glow to pulse and coins to float, and a whole tour drawn so would take several times as long.
    /// </summary>
    private const float SecondsDrawnInParts = 0.2f;

    public string Title => $"{tour}-{language}";

    /// <summary>For a tour that needs other circumstances as well.</summary>
    public GameSetup Setup { get; } = new() { Language = language, Window = window };

    public List<string> Pictures { get; } = [];

    public List<string> Faults { get; } = [];

    public HashSet<Type> ViewsSeen { get; } = [];

    public HeadlessGame Start(params Action<Play>[] saves) => HeadlessGame.Start(Setup, saves);

    /// <summary>
    /// Lets the screen come to rest for a moment, and photographs it whole; when it <c>checksParts</c>, the window, which drew
    /// only what changed in each frame, must show the same.
    /// </summary>
    public void Shoot(HeadlessGame game, string name, float after = SecondsToSettle)
    {
        var path = Path.Combine(output.FullName, language, $"{tour}-{name}.png");
        if (checksParts)
            ShootInParts(game, name, after, path);
        else
            game.Run(after).SaveScreenshot(path);

        Pictures.Add(path);
        ViewsSeen.UnionWith(game.All<View>().Select(view => view.GetType()));
        Proofread(game, name);
    }

    private void ShootInParts(HeadlessGame game, string name, float after, string path)
    {
        var inParts = MathF.Min(after, SecondsDrawnInParts);
        game.Run(after - inParts);
        using var window = new WindowCanvas(game);
        game.Run(inParts);
        var drawn = window.Finish();
        using (var whole = game.Screenshot())
        {
            // The frame as the window drew it lies beside the picture, to be compared by eye.
            if (WindowCanvas.DifferenceBetween(drawn, whole) is { } difference)
            {
                Faults.Add($"{Title}, {name}: {difference}");
                Save(drawn, Path.ChangeExtension(path, ".in-parts.png"));
            }

            Save(whole, path);
        }
    }

    /// <summary>Notes what is wrong with the texts on the screen, and takes no picture.</summary>
    public void Proofread(HeadlessGame game, string name)
    {
        foreach (var label in game.All<Label>())
        {
            if (FaultOf(label) is { } fault)
                Faults.Add($"{Title}, {name}: \"{label.Text}\" {fault} ({label.Owner.GetInParents<View>()?.GetType().Name})");
        }
    }

    /// <summary>Opens a popup that no button leads to from here, photographs it and takes it away again.</summary>
    public void ShootPopup<TPopup>(HeadlessGame game, string name, PopupKind<TPopup> kind)
        where TPopup : UIBasePopup, new() =>
        ShootPopup(game, name, () => UIPopupManager.Instance.ShowPopup(kind, weight: 1));

    /// <summary>The same for a popup that shows a record.</summary>
    public void ShootPopup<TPopup, TInfo>(HeadlessGame game, string name, PopupKind<TPopup, TInfo> kind, TInfo info)
        where TPopup : UIBasePopup, IShowsInfo<TInfo>, new() =>
        ShootPopup(game, name, () => UIPopupManager.Instance.ShowPopup(kind, info, weight: 1));

    /// <summary>The same for a popup that gives a result, which is dropped.</summary>
    public void ShootPopup<TPopup, TInfo, TResult>(
        HeadlessGame game, string name, PopupKind<TPopup, TInfo, TResult> kind, TInfo info)
        where TPopup : UIBasePopup, IShowsInfo<TInfo>, IGivesResult<TResult>, new() =>
        ShootPopup(game, name, () => UIPopupManager.Instance.ShowPopup(kind, info, weight: 1, confirm: _ => { }));

    private void ShootPopup(HeadlessGame game, string name, Action open)
    {
        open();
        Shoot(game, name);
        UIPopupManager.Instance.HideAll();
    }

    private static void Save(SKBitmap picture, string path)
    {
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static string? FaultOf(Label label) =>
        label.HasMissingGlyphs ? "has a character that no font has"
        : label.Overflows ? Invariant($"leaves its box of {label.Owner.Width:0} by {label.Owner.Height:0}")
        : null;
}
