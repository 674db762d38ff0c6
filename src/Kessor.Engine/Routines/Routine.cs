/*
 * Steps a stack of iterators, the innermost nested one on top, until one yields a wait. Resume
 * decides whether this pass may ask that wait, Execute asks it, and RunToNextWait moves on once it
 * is done. Stop unwinds the stack, at once or after the current step returns.
 */
namespace Kessor.Engine;

/// <summary>
/// Frame-stepped work, started with <see cref="Component.StartRoutine"/>. Its <c>finally</c> blocks run however it
/// ends. Yielding a routine waits for its end.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator<Wait>> stack = new();
    private readonly RoutineLoop loop;
    private Wait? waiting;
    private long waitingSince;
    private bool isExecuting;

    internal Routine(RoutineLoop loop, IEnumerable<Wait> steps)
    {
        this.loop = loop;
        stack.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    public override bool IsDone => !IsRunning;

    /// <summary>Ends the routine. One that stops itself runs on to its next wait and ends there.</summary>
    public void Stop()
    {
        IsRunning = false;
        // An iterator cannot be disposed while it runs, so Execute calls this again after the
        // step.
        if (isExecuting)
            return;

        waiting?.Abandon();
        waiting = null;
        while (stack.TryPop(out var steps))
            Guard.Invoke(steps, static it => it.Dispose());
    }

    internal void Resume(bool endOfFrame)
    {
        // A wait yielded in frame 7 is first asked in frame 8, so Wait.Frame, though always done,
        // lasts one frame.
        if (!IsRunning || (waiting == EndOfFrame) != endOfFrame || (!endOfFrame && waitingSince == loop.Frame))
            return;

        Execute();
    }

    internal void Execute()
    {
        isExecuting = true;
        try
        {
            if (waiting is null || waiting.IsDone)
                RunToNextWait();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            IsRunning = false;
        }

        isExecuting = false;
        // After an error this disposes the outer iterators too; after a stop within a step, it
        // abandons the wait just yielded.
        if (!IsRunning)
            Stop();
    }

    private void RunToNextWait()
    {
        waiting = null;
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The loop then continues the outer steps in the same frame.
                stack.Pop().Dispose();
            }
            else if (steps.Current is Nested nested)
            {
                stack.Push(nested.Steps.GetEnumerator());
            }
            else
            {
                (waiting, waitingSince) = (steps.Current, loop.Frame);
                return;
            }
        }

        IsRunning = false;
    }
}
