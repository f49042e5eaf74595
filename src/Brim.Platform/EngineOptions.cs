using System.Diagnostics.CodeAnalysis;
using Brim.Platform.Assets;
using Brim.Platform.Device;

namespace Brim.Platform;

/// <summary>What a host gives the engine to stand on. The defaults suit a test that needs no files.</summary>
public sealed record EngineOptions
{
    /// <summary>The wall clock. Frame time does not come from it, but from <see cref="Engine.Tick"/>.</summary>
    public TimeProvider Clock { get; init; } = WallClock;

    /// <summary>The machine's own clock, the one that the real game runs on.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that the game reads the machine's clock")]
    public static TimeProvider WallClock => TimeProvider.System;

    /// <summary>Makes every random draw repeatable; without it each run differs.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Where preferences, caches and reports are kept between runs; without it nothing is.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The assets that ship with the game.</summary>
    public IAssetFiles BuiltInAssets { get; init; } = AssetFiles.None;

    /// <summary>Keeps rasterised pictures and synthesised sounds apart from the data directory, for engines to share.</summary>
    public string? RenderCacheDirectory { get; init; }

    /// <summary>
    /// The program and the arguments that start a process to draw pictures apart from the game, so that the collections of what
    /// drawing makes never stop it: by default this same program, when it can serve as one. Without it the game draws them.
    /// </summary>
    public IReadOnlyList<string>? PictureWorker { get; init; } = Assets.Pictures.PictureWorker.ThisProgram;

    public DeviceInfo Device { get; init; } = new();

    public Settings Settings { get; init; } = new();

    /// <summary>Stands in for the network.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Hears the log from its first line on.</summary>
    public Action<LogLine>? LogListener { get; init; }
}
