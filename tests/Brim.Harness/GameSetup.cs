using System.Drawing;
using Brim.Backend;
using Brim.Platform.Device;

namespace Brim.Harness;

/// <summary>The circumstances of a <see cref="HeadlessGame"/>. The same setup and the same play give the same game.</summary>
public sealed record GameSetup
{
    private static readonly Lazy<GameContent> Shipped = new(() => GameContent.Load(GameContent.FindAssets()));

    /// <summary>By default the game's own, packed once for the whole process.</summary>
    public GameContent Content { get => field ?? Shipped.Value; init; }

    public int Seed { get; init; } = 1;

    public DateTimeOffset StartTime { get; init; } = new(2030, 6, 3, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The system language's two-letter code.</summary>
    public string Language { get; init; } = "en";

    public Size Window { get; init; } = new(540, 960);

    /// <summary>Whether its pictures are drawn afresh, as on a first run, not taken from the pixels of earlier runs.</summary>
    public bool DrawsPicturesAfresh { get; init; }

    /// <summary>Its content server is replaced by the game's own backend.</summary>
    public Settings Settings { get; init; } = new();
}
