namespace Brim.Platform;

/// <summary>What a host gives the engine to stand on. The defaults suit a test that needs no files.</summary>
public sealed record EngineOptions
{
    /// <summary>The wall clock. Frame time does not come from it, but from <see cref="Engine.Tick"/>.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every random draw repeatable; without it each run differs.</summary>
    public int? RandomSeed { get; init; }
}
