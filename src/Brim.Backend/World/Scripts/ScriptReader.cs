/*
 * Turns dialog scripts into content, texts and replicas in the shared draft. The constructor comes
 * first: it registers the facts and their questions, whose section names ReadHers then uses to
 * sort the sections of a woman's script. Dialog sections are compiled into one shared graph, and
 * the first stages of the opening, fact and required town dialogs are collected as entrances.
 * Finish adds the town's and checks the graph from them, so it must follow the last ReadHers. Gaps
 * are noted as flaws and loading goes on, while a malformed line throws.
 */
using Brim.Backend.World.Reading;
using Brim.Protocol;

namespace Brim.Backend.World.Scripts;

/// <summary>Reads the scripts, and gives each section its place in the tables.</summary>
internal sealed class ScriptReader
{
    /// <summary>
    /// Both the sections that the town script must have and the only ones there that count as
    /// entrances. Other town sections are compiled without becoming one.
    /// </summary>
    private static readonly string[] TownDialogs = ["scenario_start", "open_fact_dialog"];

    /// <summary>The sections that are lists of single remarks.</summary>
    private static readonly Dictionary<string, ReplicType> Remarks = new()
    {
        ["win"] = ReplicType.WinMatch,
        ["loss"] = ReplicType.LostMatch,
        ["chain"] = ReplicType.SuperGemReplics,
        ["hello"] = ReplicType.Start,
        ["goodbye"] = ReplicType.End,
        ["before date"] = ReplicType.Match,
        ["before super date"] = ReplicType.SuperMatch,
        ["tired"] = ReplicType.Tired,
    };

    private readonly WorldFiles files;
    private readonly WorldDraft draft;
    private readonly DialogGraph graph;
    private readonly List<int> entrances = [];

    /// <summary>By the name of its section: each fact, and the replica with which the player asks about it.</summary>
    private readonly Dictionary<string, (int Fact, int Question)> facts = [];

    public ScriptReader(WorldFiles files, Entry factTable, WorldDraft draft)
    {
        (this.files, this.draft, graph) = (files, draft, new DialogGraph(draft.Content));
        foreach (var entry in factTable.Items)
        {
            var (id, key) = (entry["id"].Int, $"fact_{entry.Name}");
            draft.Content.fact.Add(entry, id, new SRIStaticDataFact { id = id, title = draft.Text(key, entry["title"]) });
            var question = draft.AddReplica(draft.Text($"{key}_question", entry["question"]), ReplicType.UserQuestion);
            // The key is the heading as a script writes it, with a space, while the text keys
            // above use an underscore: "fact job" against "fact_job".
            facts[$"fact {entry.Name}"] = (id, question);
        }
    }

    /// <summary>Reads a woman's script, and returns the number of questions that she asks before her first date.</summary>
    public int ReadHers(string name, int girlId)
    {
        var girl = draft.Content.girl[girlId];
        var questions = 0;
        // Only these sections are required. Remarks such as "hello" or "tired" may be left out
        // without a flaw.
        foreach (var section in Open(name, ["first", .. facts.Keys, "photos", "win", "loss", "chain"]))
        {
            // A heading that matches no case is compiled as a passage, and its first stage does
            // not become an entrance. A misspelt "wins" therefore becomes a passage, and Open
            // reports "win" as missing.
            if (section.Rest == "first")
                questions = ReadFirstDialog(section, girlId, girl);
            else if (section.Rest == "photos")
                ReadPhotoMessages(section, girlId);
            else if (facts.TryGetValue(section.Rest, out var fact))
                ReadFact(section, girlId, girl, fact.Fact, fact.Question);
            else if (Remarks.TryGetValue(section.Rest, out var type))
                ReadRemarks(section, girlId, girl, type);
            else
                ReadPassage(section, $"girl_{girlId}_{section.Rest}", girlId);
        }

        return questions;
    }

    /// <summary>Reads the dialogs that belong to no woman, and then walks them all.</summary>
    public void Finish()
    {
        foreach (var section in Open("town", TownDialogs))
        {
            var first = ReadPassage(section, section.Rest, girl: null);
            if (TownDialogs.Contains(section.Rest))
                entrances.Add(first);
        }

        draft.Flaws.AddRange(graph.Flaws(entrances));
    }

    /// <summary>
    /// Numbers the lines from 1. The query is lazy, so the lines before a wrong speaker have
    /// already been handled when it throws.
    /// </summary>
    private static IEnumerable<(ScriptLine Line, int Number)> HerLines(ScriptLine section) =>
        section.Body.Select((line, index) =>
            line.Word == "she" ? (line, index + 1) : throw line.Error($"only she speaks in [{section.Rest}]"));

    private List<ScriptLine> Open(string name, IEnumerable<string> needed)
    {
        var file = $"scripts/{name}.dialog";
        // Without the file the caller gets no sections, so ReadHers returns 0 and the other
        // scripts are still read.
        if (files.TryRead(file) is not { } script)
        {
            draft.Flaws.Add(new Flaw(WorldFiles.Show(file), "the script is missing"));
            return [];
        }

        var sections = ScriptParser.Parse(WorldFiles.Show(file), script);
        // A section with an empty body counts as missing too, but it stays in the returned list
        // and is still read.
        draft.Flaws.AddRange(needed
            .Except(sections.Where(section => section.Body.Count > 0).Select(section => section.Rest))
            .Select(missing => new Flaw(WorldFiles.Show(file), $"[{missing}] is missing")));
        return sections;
    }

    private int ReadPassage(ScriptLine section, string key, int? girl) =>
        new DialogCompiler(key, girl, draft, graph).Compile(section, section.Body);

    private int ReadFirstDialog(ScriptLine section, int girlId, SRIStaticDataGirl girl)
    {
        var compiler = new DialogCompiler($"girl_{girlId}_sd", girlId, draft, graph);
        var first = compiler.Compile(section, section.Body);
        entrances.Add(first);
        girl.girl_dialogs.Add(1, new SRIStaticDataGirlDialog { id = 1, girl_id = girlId, next_stage_id = first });

        // Without a "date" the count stays null: that is noted as a flaw, and the method returns
        // 0.
        if (compiler.QuestionsBeforeDate is null)
            draft.Flaws.Add(new Flaw(section.Where, "a first dialog needs its \"date\""));
        // Checks the section's own lines up to the first "date", or all of them if there is none,
        // and reports just the first starred answer.
        if (section.Body.TakeWhile(line => line.Word != "date").FirstOrDefault(line => line.Word == ">*") is { } starred)
            draft.Flaws.Add(new Flaw(starred.Where, "before the first date the server hears no answer, so none can be wrong"));
        return compiler.QuestionsBeforeDate ?? 0;
    }

    private void ReadFact(ScriptLine section, int girlId, SRIStaticDataGirl girl, int fact, int question)
    {
        // The note is split off here because it becomes the card's description; only the lines
        // after it are compiled as dialog.
        if (section.Body is not [{ Word: "note" } note, .. var lines])
            throw section.Error("a fact starts with the \"note:\" that her card will show");

        // For girl 3, the section "fact job" gives the key "girl_3_fact_job", and its note goes
        // under "girl_3_fact_job_note".
        var key = $"girl_{girlId}_{section.Rest.Replace(' ', '_')}";
        var first = new DialogCompiler(key, girlId, draft, graph).Compile(section, lines);
        entrances.Add(first);
        girl.girl_facts.Add(fact, new SRIStaticDataGirlFact
        {
            id = fact,
            fact_id = fact,
            description = draft.AddText($"{key}_note", note),
            replica_to_open_id = question,
            next_dialog_stage_id = first,
        });
    }

    private void ReadPhotoMessages(ScriptLine section, int girl)
    {
        // A wrong count is only a flaw: the lines that are there still get their message keys by
        // position.
        if (section.Body.Count != PhotoReader.PhotosOfAGirl)
            draft.Flaws.Add(new Flaw(section.Where, $"she sends {PhotoReader.PhotosOfAGirl} photos, with a line for each"));
        foreach (var (line, number) in HerLines(section))
            draft.AddText(PhotoReader.MessageKey(girl, number), line, girl);
    }

    private void ReadRemarks(ScriptLine section, int girlId, SRIStaticDataGirl girl, ReplicType type)
    {
        foreach (var (line, number) in HerLines(section))
        {
            // The second line of "before date" for girl 3 gets the key "girl_3_before_date_02", so
            // moving lines within a section changes their keys.
            var key = draft.AddText($"girl_{girlId}_{section.Rest.Replace(' ', '_')}_{number:D2}", line, girlId);
            var id = draft.AddReplica(key, type);
            girl.girl_replicas.Add(id, new SRIStaticDataGirlReplica { id = id, replica_id = id });
        }
    }
}
