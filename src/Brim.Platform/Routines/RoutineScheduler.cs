/*
 * Holds routines in starting order and resumes them in an ordinary and an end-of-frame pass,
 * removing finished ones only after the latter, so that indexes stay valid during a pass.
 */
namespace Brim.Platform.Routines;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step();
    }

    public void Resume() => ResumeAll(isEndOfFrame: false);

    public void ResumeAtEndOfFrame()
    {
        ResumeAll(isEndOfFrame: true);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    private void ResumeAll(bool isEndOfFrame)
    {
        // Routines started during the pass lie beyond count.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(isEndOfFrame);
    }
}
