using System.Diagnostics.CodeAnalysis;
using System.Globalization;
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
            {
                // One value that does not read costs that preference alone, not the language, the cache and the rest.
                if (ValueOf(value) is { } read)
                    values[key] = read;
                else
                    Log.Warning($"The preference \"{key}\" is dropped: it is neither a text nor a whole number");
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException
            or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning($"The preferences were damaged and have been set aside as {AtomicFile.SetAside(file)}");
        }
    }

    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => WholeNumber(value.GetRawText()),
        _ => null,
    };

    /// <summary>
    /// A number in any form that JSON has whose value is whole and fits, 1e0 and 1.0 as well as 1. The value is worked out
    /// from the digits, so that no rounding can make a number whole that is not.
    /// </summary>
    private static int? WholeNumber(string number)
    {
        const int LongestInteger = 10;
        var mark = number.IndexOfAny(['e', 'E']);
        var mantissa = mark < 0 ? number : number[..mark];
        var point = mantissa.IndexOf('.', StringComparison.Ordinal);
        var scale = point < 0 ? 0L : point + 1 - mantissa.Length;
        var digits = mantissa.Replace(".", "", StringComparison.Ordinal).TrimStart('-').TrimStart('0');
        for (; digits.EndsWith('0'); digits = digits[..^1])
            scale++;

        if (digits.Length == 0)
            return 0;
        var exponent = 0;
        if (mark >= 0 && !int.TryParse(number.AsSpan(mark + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
            out exponent))
            return null;

        scale += exponent;
        if (scale < 0 || digits.Length + scale > LongestInteger)
            return null;
        var value = long.Parse(digits, CultureInfo.InvariantCulture);
        for (; scale > 0; scale--)
            value *= 10;
        value = mantissa.StartsWith('-') ? -value : value;
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : null;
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
