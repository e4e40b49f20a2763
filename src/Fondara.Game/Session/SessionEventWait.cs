using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// Waits until a session event is raised once after its creation. It listens only as long as it can matter: it
/// stops listening when the event comes, when the routine waiting on it is stopped, and it holds itself only weakly,
/// so a wait that is dropped unused is collected and forgets the event the next time it is raised.
/// </summary>
public abstract class SessionEventWait : CustomYieldInstruction
{
    private readonly Listener listener;
    private bool raised;

    protected SessionEventWait(Action<GameStateEvents> subscribe, Action<GameStateEvents> unsubscribe)
    {
        listener = new Listener(this, unsubscribe);
        subscribe(listener.Heard);
    }

    public override bool keepWaiting => !raised;

    /// <summary>True while the wait still listens to its event.</summary>
    public bool Listening => !listener.Detached;

    protected override void Abandoned() => listener.Detach();

    private sealed class Listener
    {
        private readonly WeakReference<SessionEventWait> wait;
        private readonly Action<GameStateEvents> unsubscribe;
        internal readonly GameStateEvents Heard;

        internal Listener(SessionEventWait wait, Action<GameStateEvents> unsubscribe)
        {
            this.wait = new WeakReference<SessionEventWait>(wait);
            this.unsubscribe = unsubscribe;
            Heard = OnHeard;
        }

        internal bool Detached { get; private set; }

        private void OnHeard()
        {
            if (wait.TryGetTarget(out var w)) w.raised = true;
            Detach();
        }

        internal void Detach()
        {
            if (Detached) return;
            Detached = true;
            unsubscribe(Heard);
        }
    }
}
