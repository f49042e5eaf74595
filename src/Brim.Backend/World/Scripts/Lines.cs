using Brim.Backend.World.Reading;
using Brim.Protocol;

namespace Brim.Backend.World.Scripts;

/// <summary>Adds what is said to the tables: its text, its replica and, when a woman says it, her voice.</summary>
internal static class Lines
{
    /// <summary>Each woman has this many clips, which her lines take in turn.</summary>
    private const int Murmurs = 4;

    public static int AddReplica(this WorldDraft draft, string key, ReplicType type)
    {
        var id = draft.Content.replica.Count + 1;
        draft.Content.replica.Add(id, new SRIStaticDataReplica { id = id, value = key, type = type });
        return id;
    }

    public static string AddText(this WorldDraft draft, string key, ScriptLine line, int? spokenBy = null)
    {
        draft.Text(key, line.Rest, line.Where);
        if (spokenBy is { } girl)
            draft.VoiceLines.Add(key, $"girl_{girl}_voice_{draft.VoiceLines.Count % Murmurs + 1}");
        return key;
    }
}
