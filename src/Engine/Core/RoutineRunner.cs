/*
 * Drives the iterator-based routines of one world. Start runs a body up to its first wait, and
 * Step later resumes those whose wait is over; both go through Advance, which stores what the body
 * yielded in Waiting for IsReady to test. Stopping or finishing only sets IsDone and _anyDone. The
 * list itself shrinks at the end of Step, so indices stay valid while routines start or stop
 * others.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>Steps every running routine once per frame, after components' Update.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _running = [];
    private bool _anyDone;

    internal RoutineRunner(World world) => _world = world;

    public int Count => _running.Count;

    /// <summary>Starts a routine; its first step runs at once, like a call, up to its first yield.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // A routine refused here still comes back as a done object, so another routine can yield
        // it without hanging.
        if (owner is not null && (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed))
        {
            _world.Log.Warning($"Routine not started: {owner.GetType().Name} on \"{owner.GameObject.Name}\" is inactive.");
            routine.IsDone = true;
            return routine;
        }

        // Listed before it runs, so a StopAll called from its own first step finds it too.
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone)
            return;
        routine.IsDone = true;
        _anyDone = true;
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner && !_running[i].IsDone)
            {
                _running[i].IsDone = true;
                _anyDone = true;
            }
        }
    }

    internal void Step()
    {
        // Counted up front: a routine started during this pass has already run its first step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && IsReady(routine))
                Advance(routine);
        }

        if (_anyDone)
        {
            _running.RemoveAll(static r => r.IsDone);
            _anyDone = false;
        }
    }

    private bool IsReady(Routine routine) => routine.Waiting switch
    {
        null => true,
        WaitForSeconds => _world.Time.TimeSinceStart >= routine.WaitUntilTime,
        WaitForSecondsRealtime => _world.Time.RealtimeSinceStartup >= routine.WaitUntilTime,
        WaitUntil until => until.Condition(),
        Routine other => other.IsDone,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        routine.Waiting = null;
        while (true)
        {
            // The innermost iterator runs; those below it on the stack, and Body, stay suspended
            // until it ends and then go on in the same frame.
            var current = routine.Nested is { Count: > 0 } ? routine.Nested.Peek() : routine.Body;
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception exception) when (!_world.RethrowComponentExceptions && exception is not OutOfMemoryException)
            {
                _world.Log.Error($"Routine of {routine.Owner?.GetType().Name ?? "world"}: {exception}");
                // An exception in a nested iterator ends the whole routine, not just that level.
                Finish(routine);
                return;
            }

            if (!moved)
            {
                if (routine.Nested is { Count: > 0 })
                {
                    routine.Nested.Pop();
                    continue;
                }

                Finish(routine);
                return;
            }

            switch (current.Current)
            {
                case IEnumerator nested:
                    routine.Nested ??= new Stack<IEnumerator>();
                    routine.Nested.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    // Yielded at scaled time 10 with 0.5 seconds, the routine is ready at the
                    // first Step where that time has reached 10.5.
                    routine.WaitUntilTime = _world.Time.TimeSinceStart + wait.Seconds;
                    break;
                case WaitForSecondsRealtime wait:
                    routine.WaitUntilTime = _world.Time.RealtimeSinceStartup + wait.Seconds;
                    break;
                case WaitUntil until when until.Condition():
                    // A condition that already holds costs no frame; otherwise IsReady asks it
                    // again in later Steps.
                    continue;
            }

            routine.Waiting = current.Current;
            return;
        }
    }

    private void Finish(Routine routine)
    {
        // Set before the waiters go on, so they already see this routine as done.
        routine.IsDone = true;
        _anyDone = true;

        // A routine waiting on this one goes on in the same frame, as if the two were one call chain.
        for (var i = 0; i < _running.Count; i++)
        {
            var waiter = _running[i];
            if (!waiter.IsDone && ReferenceEquals(waiter.Waiting, routine))
                Advance(waiter);
        }
    }
}
