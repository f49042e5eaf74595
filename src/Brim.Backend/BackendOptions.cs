using System.Diagnostics.CodeAnalysis;

namespace Brim.Backend;

/// <summary>How a <see cref="LocalBackend"/> is to run.</summary>
public sealed record BackendOptions
{
    /// <summary>Where the database is kept. Only one backend at a time can use a folder.</summary>
    public required string DataDirectory { get; init; }

    public required GameContent Content { get; init; }

    /// <summary>A free port on the loopback.</summary>
    public const string AnyLoopbackPort = "http://127.0.0.1:0";

    /// <summary>Addresses to listen on, separated by semicolons; by default a free port on the loopback.</summary>
    public string Urls { get; init; } = AnyLoopbackPort;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that the backend reads the wall clock")]
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes drops and the women's whereabouts repeatable. Keys and tokens are random regardless.</summary>
    public int? Seed { get; init; }

    public bool Maintenance { get; init; }

    /// <summary>Actions on which the server is to fail, keeping nothing of them, and for how many of their arrivals.</summary>
    public IReadOnlyDictionary<string, int> FailOn { get; init; } = new Dictionary<string, int>();

    /// <summary>The oldest client that may play.</summary>
    public string LowestClientVersion { get; init; } = "1.0.0";

    /// <summary>Hears of failures that are the backend's own, of which a client is told nothing but the status.</summary>
    /// <remarks>A <see cref="Storage.StorageException"/> says in its message all that there is to say.</remarks>
    public Action<Exception> OnFault { get; init; } = fault => Console.Error.WriteLine($"Backend: {Describe(fault)}");

    public static string Describe(Exception fault) =>
        fault is Storage.StorageException or GameServer.ArrangedFailureException ? fault.Message : fault.ToString();

    /// <summary>
    /// Keeps saves as they were once kept, a commit reaching the file only later, to measure what the file itself costs.
    /// </summary>
    internal bool CommitsToLog { get; init; }

    /// <summary>Hears of every refused action, with its name and the reason.</summary>
    public Action<string, string>? OnRefusal { get; init; }
}
