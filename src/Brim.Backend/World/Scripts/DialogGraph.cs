using Brim.Protocol;

namespace Brim.Backend.World.Scripts;

/// <summary>Walks the compiled stages as a player would, to find those that trap the player and those that nobody sees.</summary>
internal sealed class DialogGraph(SRIStaticData content)
{
    private readonly Dictionary<SRIStaticDataDialogStage, string> places = [];

    public void Locate(SRIStaticDataDialogStage stage, string where) => places[stage] = where;

    /// <param name="entrances">The ids of the stages at which the game starts a dialog.</param>
    public IEnumerable<Flaw> Flaws(IEnumerable<int> entrances)
    {
        var exits = places.Keys.ToDictionary(stage => stage, stage => Exits(stage).ToList());
        var reached = Closure(entrances.Select(id => content.dialog_stage[id]), stage => exits[stage]);
        var ledTo = exits.Values.SelectMany(next => next).ToHashSet();

        foreach (var (stage, where) in places)
        {
            var jumps = stage.type == StageType.StartDialogStage;
            if (exits[stage].Contains(null))
                yield return new Flaw(where, jumps ? $"there is no dialog \"{stage.parameter}\"" : "the dialog has no end");
            else if (jumps && Closure([stage], next => exits[next]).All(next => exits[next].Count > 0))
                yield return new Flaw(where, "the dialog cannot end from here");

            // Only the head of a lost passage is told.
            if (!reached.Contains(stage) && !ledTo.Contains(stage))
                yield return new Flaw(where, "nothing reaches this line");
        }
    }

    private static HashSet<SRIStaticDataDialogStage> Closure(
        IEnumerable<SRIStaticDataDialogStage> from, Func<SRIStaticDataDialogStage, IEnumerable<SRIStaticDataDialogStage?>> exits)
    {
        HashSet<SRIStaticDataDialogStage> seen = [];
        Stack<SRIStaticDataDialogStage?> waiting = new(from);
        while (waiting.TryPop(out var stage))
        {
            if (stage is null || !seen.Add(stage))
                continue;
            foreach (var next in exits(stage))
                waiting.Push(next);
        }

        return seen;
    }

    /// <summary>Where a stage leads: nowhere if it is an end, and to null where its way on is missing.</summary>
    private IEnumerable<SRIStaticDataDialogStage?> Exits(SRIStaticDataDialogStage stage) => stage.type switch
    {
        StageType.EndDialog or StageType.ToMap or StageType.UserQuestion => [],
        StageType.StartDialogStage => [places.Keys.FirstOrDefault(other => other.old_id == stage.parameter)],
        StageType.GirlQuestion or StageType.FirstDialogQuestion => content.answer.Values
            .Where(answer => content.question[answer.question_id].title == stage.parameter)
            .Select(answer => content.dialog_stage.GetValueOrDefault(answer.next_stage_id)),
        _ => [content.dialog_stage.GetValueOrDefault(stage.next_stage_id ?? 0)],
    };
}
