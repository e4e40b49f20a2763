using System.Collections;

namespace Fondara.Engine;

/// <summary>A running routine: a stack of nested iterators and what the top one waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { Frame, Seconds, Realtime, FixedUpdate, EndOfFrame, Custom, Routine, None }

    internal Component? owner;
    internal IEnumerator[] stack = new IEnumerator[4];
    internal int depth;
    internal Wait wait;
    internal float resumeAt;
    internal CustomYieldInstruction? custom;
    internal Coroutine? awaited;
    internal int startedFrame;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal void Push(IEnumerator e)
    {
        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
        stack[depth++] = e;
    }
}
