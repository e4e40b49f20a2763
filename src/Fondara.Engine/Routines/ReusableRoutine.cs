using System.Collections;

namespace Fondara.Engine;

/// <summary>
/// A routine written as a class, so that one object serves many runs: once a run is over (it reached its end or
/// its routine was stopped), <see cref="Run"/> starts the next one without allocating a new iterator. The routine
/// handle is reused too: the handle <see cref="Run"/> returns tells about the latest run only.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    // Made with the routine object, so that an object made ahead of play (a pool copy) never allocates on its first run.
    private Coroutine? handle = new() { isDone = true };
    // A handle finished in the current phase stays in the scheduler's list until the phase ends: the next run
    // takes the other one.
    private Coroutine? spare;
    private bool ended = true;
    private bool stepping;

    /// <summary>True when no run is in progress: the object may be set up and run again.</summary>
    public bool IsFree => !stepping && (ended || handle is { isDone: true });

    public object? Current { get; private set; }

    /// <summary>Starts a run owned by <paramref name="owner"/>; the caller has set the run's state first.</summary>
    public Coroutine Run(Component owner)
    {
        ended = false;
        Current = null;
        var reuse = Unlisted(handle) ? handle : Unlisted(spare) ? spare : null;
        if (!ReferenceEquals(reuse, handle)) spare = handle;
        handle = null;
        handle = Routines.Start(owner, this, reuse);
        return handle;
    }

    private static bool Unlisted(Coroutine? c) => c is { isDone: true, listed: false };

    public bool MoveNext()
    {
        stepping = true;
        try
        {
            if (Step()) return true;
            ended = true;
            Current = null;
            return false;
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>Runs up to the next wait (return <see cref="Yield"/> of it), or returns false when the run has ended.</summary>
    protected abstract bool Step();

    /// <summary>Waits for <paramref name="value"/>, as a yield of an iterator would.</summary>
    protected bool Yield(object? value)
    {
        Current = value;
        return true;
    }

    public void Reset() => throw new NotSupportedException();
}
