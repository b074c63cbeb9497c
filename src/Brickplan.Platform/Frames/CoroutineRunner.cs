/*
 * Keeps the list of running coroutines and moves each forward by one MoveNext when its wait is
 * over. Start runs a routine to its first yield; after that ResumeFrame and ResumeEndOfFrame
 * decide from the stored Waiting, YieldFrame and ResumeAtTime whether to call Advance, which
 * records the next wait or stops the coroutine.
 */
using System.Collections;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Frames;

/// <summary>
/// Steps coroutines: a plain yield (or null) waits for the next frame, WaitForSeconds for that much
/// frame time, WaitForEndOfFrame for the end of the current frame, and a Coroutine until it ends.
/// </summary>
public sealed class CoroutineRunner
{
    /// <summary>
    /// Absorbs rounding in summed frame times: a wait due at 2.5 resumes at 2.4999995 instead of a
    /// frame later.
    /// </summary>
    private const double TimeTolerance = 1e-6;
    private readonly FrameTime _time;
    private readonly List<Coroutine> _running = new();

    internal CoroutineRunner(FrameTime time) => _time = time;

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        _running.Add(coroutine);
        // Runs before the caller gets the coroutine, so a routine without a yield is already
        // finished on return.
        Advance(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine)
    {
        // Set before removal so that passes walking a snapshot skip it and coroutines waiting on
        // it go on.
        coroutine.IsFinished = true;
        _running.Remove(coroutine);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (Coroutine coroutine in _running.Where(c => ReferenceEquals(c.Owner, owner)).ToArray())
            Stop(coroutine);
    }

    internal void StopEverything()
    {
        foreach (Coroutine coroutine in _running.ToArray())
            Stop(coroutine);
    }

    /// <summary>Resumes the coroutines waiting for the next frame or for time (after the frame's updates).</summary>
    internal void ResumeFrame()
    {
        // The copy lets routines start or stop others during the pass without breaking the
        // enumeration.
        foreach (Coroutine coroutine in _running.ToArray())
        {
            if (coroutine.IsFinished || coroutine.Waiting is WaitForEndOfFrame)
                continue;
            // A coroutine that yielded in this frame waits for a higher FrameCount, whatever it
            // yielded.
            if (coroutine.YieldFrame >= _time.FrameCount)
                continue;
            if (coroutine.Waiting is WaitForSeconds && _time.Time < coroutine.ResumeAtTime - TimeTolerance)
                continue;
            if (coroutine.Waiting is Coroutine inner && !inner.IsFinished)
                continue;
            Advance(coroutine);
        }
    }

    internal void ResumeEndOfFrame()
    {
        foreach (Coroutine coroutine in _running.ToArray())
        {
            if (!coroutine.IsFinished && coroutine.Waiting is WaitForEndOfFrame)
                Advance(coroutine);
        }
    }

    private void Advance(Coroutine coroutine)
    {
        if (coroutine.Owner.IsDestroyed)
        {
            // The routine of a destroyed owner is dropped without running another step.
            Stop(coroutine);
            return;
        }
        bool more = coroutine.Routine.MoveNext();
        if (!more)
        {
            Stop(coroutine);
            return;
        }
        object? current = coroutine.Routine.Current;
        coroutine.Waiting = current;
        coroutine.YieldFrame = _time.FrameCount;
        if (current is WaitForSeconds wait)
            coroutine.ResumeAtTime = _time.Time + wait.Seconds;
    }
}
