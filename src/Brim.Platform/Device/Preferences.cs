using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Brim.Platform.Device;

/// <summary>Integers and texts by key, kept on the device between runs.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Keeps the preferences on disk, and waits for the last write at the end")]
public sealed class Preferences : IDisposable
{
    private readonly string? path;
    private readonly Dictionary<string, object> values = [];
    private Task writing = Task.CompletedTask;
    private bool changed;
    private string? writeError;

    /// <param name="path">The file, or null to keep nothing. A damaged file is set aside.</param>
    public Preferences(string? path = null)
    {
        this.path = path;
        if (File.Exists(path))
            Load(path);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key) => changed |= values.Remove(key);

    /// <summary>Writes the values as they are now, whole or not at all, without holding up the frame.</summary>
    public void Save()
    {
        ReportFailedWrite();
        if (path is null || !changed)
            return;

        changed = false;
        var snapshot = new Dictionary<string, object>(values);
        writing = writing.ContinueWith(_ => Write(path, snapshot), TaskScheduler.Default);
    }

    public void Dispose()
    {
        writing.Wait();
        ReportFailedWrite();
    }

    private void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    private void Load(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var (key, value) in document.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value)))
                values[key] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetInt32();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException
            or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning($"The preferences were damaged and have been set aside as {AtomicFile.SetAside(file)}");
        }
    }

    private void Write(string file, Dictionary<string, object> snapshot)
    {
        try
        {
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(snapshot));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Volatile.Write(ref writeError, error.Message);
        }
    }

    private void ReportFailedWrite()
    {
        if (Interlocked.Exchange(ref writeError, null) is not { } error)
            return;

        changed = true;
        Log.Error($"The preferences could not be saved: {error}");
    }
}
