using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

public partial class Item
{
    /// <summary>Every fall routine this item has made; one whose run is over is used again.</summary>
    private readonly List<FallRoutine> fallRoutines = new(2);

    /// <summary>
    /// A fall of this item is not over yet: the item is moving, or it has landed and has not yet looked for matches
    /// around its cell. A board is not settled before every landing has made that check.
    /// </summary>
    public bool FallUnfinished
    {
        get
        {
            for (var i = 0; i < fallRoutines.Count; i++)
                if (!fallRoutines[i].IsFree) return true;
            return false;
        }
    }

    /// <summary>Starts a fall over <paramref name="waypoints"/> on a routine object reused from an earlier fall when one is free.</summary>
    private void StartFallRoutine(List<Waypoint> waypoints)
    {
        var routine = FreeFallRoutine();
        if (routine is null)
        {
            routine = new FallRoutine(this);
            fallRoutines.Add(routine);
        }
        routine.Fall(waypoints);
    }

    /// <summary>
    /// A fall routine object free for the next fall. One whose run ended in an earlier frame comes first: its routine
    /// handle has left the scheduler and is taken again as it is. Then any free one; then one that has only to wait
    /// before a landing check the new fall makes pointless, stopped.
    /// </summary>
    private FallRoutine? FreeFallRoutine()
    {
        FallRoutine? free = null;
        for (var i = 0; i < fallRoutines.Count; i++)
        {
            if (!fallRoutines[i].IsFree) continue;
            if (fallRoutines[i].EndedBefore(Time.frameCount)) return fallRoutines[i];
            free ??= fallRoutines[i];
        }
        if (free is not null) return free;
        for (var i = 0; i < fallRoutines.Count; i++)
            if (fallRoutines[i].StopIfOnlyWaiting()) return fallRoutines[i];
        return null;
    }

    /// <summary>
    /// One fall, written out as states so that the object can run again once its run is over: falls happen for every
    /// item on every cascade. Several may be alive for one item (a later fall takes over the landing). A run is over
    /// when it reached its end or its routine was stopped (the item went back to the pool meanwhile).
    /// </summary>
    private sealed class FallRoutine : ReusableRoutine
    {
        private enum Phase { Start, WaitStopFall, NextLeg, LegTop, Paused, Move, AfterMove, Landed, WaitNotFalling, AfterWaitAfterFall, AfterLandingDelay, Done }

        private readonly Item item;
        private Coroutine? handle;
        private bool stepping;
        private int endedFrame = int.MinValue;
        private Phase phase = Phase.Done;
        private List<Waypoint> waypoints = null!;
        private LevelManager lm = null!;
        private int run;
        private float globalStart, lastLegLength, legStart, pausedAt, length, f;
        private Vector2 final, dest, legStartPos;
        private int leg;
        private Waypoint wp;

        public FallRoutine(Item item) => this.item = item;

        internal void Fall(List<Waypoint> path)
        {
            waypoints = path;
            phase = Phase.Start;
            handle = Run(item);
        }

        /// <summary>Whether the last run ended (or was stopped here) before frame <paramref name="frame"/>.</summary>
        internal bool EndedBefore(int frame) => endedFrame < frame;

        /// <summary>
        /// Stops a run that has landed and only waits before its landing check, and tells whether it did: a new fall
        /// of the item is starting, and such a run would wake up to find a later fall and end without doing anything.
        /// </summary>
        internal bool StopIfOnlyWaiting()
        {
            if (stepping || phase is not (Phase.WaitNotFalling or Phase.AfterWaitAfterFall or Phase.AfterLandingDelay)) return false;
            End();
            if (handle is { isDone: false } running) Routines.Stop(running);
            return IsFree;
        }

        protected override bool Step()
        {
            stepping = true;
            try
            {
                return StepPhases();
            }
            finally
            {
                stepping = false;
            }
        }

        private bool StepPhases()
        {
            var it = item;
            while (true)
            {
                switch (phase)
                {
                    case Phase.Start:
                        if (it.fallingID > 0) return End();
                        lm = LevelManager.THIS;
                        run = ++it.fallRun;
                        it.fallingID = 1;
                        lm.FindMatches();
                        it.needFall = false;
                        it.falling = true;
                        phase = Phase.WaitStopFall;
                        continue;

                    case Phase.WaitStopFall:
                        if (lm.StopFall) return Yield(null);
                        globalStart = Time.time;
                        lastLegLength = 0f;
                        final = it.square is not null ? (Vector2)it.square.transform.position : (Vector2)it.transform.position;
                        leg = -1;
                        phase = Phase.NextLeg;
                        continue;

                    case Phase.NextLeg:
                        if (++leg >= waypoints.Count) { phase = Phase.Landed; continue; }
                        wp = waypoints[leg];
                        dest = wp.destPosition;
                        legStartPos = it.transform.position;
                        length = Vector2.Distance(legStartPos, dest);
                        final = dest;
                        if (length < MinLegLength) continue;
                        lastLegLength = length;
                        legStart = Time.time;
                        if (wp.square is { } ws && (ws.teleportDestination is not null || ws.teleportOrigin is not null)) ws.teleport?.StartTeleport(it, null);
                        phase = Phase.LegTop;
                        continue;

                    case Phase.LegTop:
                        if (lm.StopFall)
                        {
                            pausedAt = Time.time;
                            phase = Phase.Paused;
                            continue;
                        }
                        phase = Phase.Move;
                        continue;

                    case Phase.Paused:
                        if (lm.StopFall) return Yield(null);
                        var paused = Time.time - pausedAt;
                        legStart += paused;
                        globalStart += paused;
                        phase = Phase.Move;
                        continue;

                    case Phase.Move:
                        var speed = lm.fallingCurve.Evaluate(Time.time - globalStart) * 2f;
                        if (it.HoldBehindItemAhead(legStartPos, dest))
                        {
                            legStartPos = it.transform.position;
                            length = Vector2.Distance(legStartPos, dest);
                            legStart = globalStart = Time.time;
                            f = 0f;
                        }
                        else
                        {
                            f = length > 0f ? speed * (Time.time - legStart) / length : 1f;
                            it.transform.position = Vector2.Lerp(legStartPos, dest, MathF.Min(f, 1f));
                            it.transform.z = 0f;
                            if (it.justCreatedItem) ItemView.ApplyMask(it);
                        }
                        phase = Phase.AfterMove;
                        if (f < 1f) return Yield(WaitForEndOfFrame.Instance);
                        continue;

                    case Phase.AfterMove:
                        if (wp.instant && it.square is not null && Vector2.Distance(it.transform.position, it.square.transform.position) > 2f)
                        {
                            it.JumpThroughTeleport(wp);
                            return End();
                        }
                        if (f >= 0.5f) it.ClaimNextCell(waypoints);
                        phase = f >= 0.9f ? Phase.NextLeg : Phase.LegTop;
                        continue;

                    case Phase.Landed:
                        it.JustCreatedItem = false;
                        // Resting now: the cell left behind no longer names this item, and there is no previous cell.
                        if (it.previousSquare is not null && !ReferenceEquals(it.previousSquare, it.square) && ReferenceEquals(it.previousSquare.Item, it))
                            it.previousSquare.Item = null;
                        it.previousSquare = null;
                        ItemView.Trigger(it, "stop");
                        if (lastLegLength > 0.5f) Sounds.Play(Sounds.drop);
                        it.fallingID = 0;
                        it.falling = false;
                        if (it.square is null || !ReferenceEquals(it.square.Item, it))
                        {
                            ReturnToPool(it);
                            return End();
                        }
                        phase = Phase.WaitNotFalling;
                        continue;

                    case Phase.WaitNotFalling:
                        if (it.falling) return Yield(null);
                        phase = Phase.AfterWaitAfterFall;
                        return Yield(lm.WaitAfterFall);

                    case Phase.AfterWaitAfterFall:
                        // A fall that began meanwhile owns the item now and does its own landing.
                        if (run != it.fallRun) return End();
                        it.CheckSquareBelow();
                        it.transform.position = final;
                        it.transform.z = -0.2f;
                        if (it.needFall) return End();
                        it.ResetAnimTransform();
                        if (lastLegLength > 0f) ItemView.Land(it);
                        phase = Phase.AfterLandingDelay;
                        return Yield(landingDelay);

                    case Phase.AfterLandingDelay:
                        if (run != it.fallRun) return End();
                        it.LandingCheck();
                        it.OnStopFall();
                        return End();

                    default:
                        return false;
                }
            }
        }

        private bool End()
        {
            phase = Phase.Done;
            endedFrame = Time.frameCount;
            return false;
        }
    }
}
