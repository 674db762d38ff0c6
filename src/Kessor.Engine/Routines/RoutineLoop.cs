namespace Kessor.Engine;

/// <summary>The running routines of a run, resumed in the order they were started.</summary>
internal sealed class RoutineLoop
{
    private readonly List<Routine> routines = [];

    public long Frame => Run.Clock.Frame;

    public Routine Add(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        routines.Add(routine);
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
