using System.Collections;

namespace Fondara.Engine;

/// <summary>A running routine: a stack of nested iterators and what the top one waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait : byte { Frame, Seconds, Realtime, FixedUpdate, EndOfFrame, Custom, Routine, None }

    internal Component? owner;
    // The outermost iterator lives in a field; the array of nested ones is made only when a routine nests.
    private IEnumerator? root;
    private IEnumerator[]? nested;
    internal int depth;
    internal Wait wait;
    internal float resumeAt;
    /// <summary>The custom wait or the other routine waited for, by <see cref="wait"/>.</summary>
    internal YieldInstruction? waitingFor;
    internal int startedFrame;
    /// <summary>True while the scheduler's running list holds this routine (a finished one stays there until the phase ends).</summary>
    internal bool listed;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal IEnumerator Top => depth == 1 ? root! : nested![depth - 2];

    internal void Push(IEnumerator e)
    {
        if (depth == 0) root = e;
        else
        {
            nested ??= new IEnumerator[4];
            if (depth - 1 == nested.Length) Array.Resize(ref nested, nested.Length * 2);
            nested[depth - 1] = e;
        }
        depth++;
    }

    internal void Pop()
    {
        depth--;
        if (depth == 0) root = null;
        else nested![depth - 1] = null!;
    }

    internal void Clear()
    {
        while (depth > 0) Pop();
    }
}
