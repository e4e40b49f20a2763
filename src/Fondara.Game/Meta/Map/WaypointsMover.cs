using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// Moves its object along a path of waypoints at <see cref="Speed"/> units per second, forwards or backwards,
/// from one waypoint index to another. On a straight path it heads for the next waypoint each frame; on a curved
/// one each segment is a Catmull-Rom spline run in its length divided by <see cref="Speed"/>. The object stands
/// at a waypoint plus <see cref="offset"/>, and hops a little while it moves.
/// </summary>
public class WaypointsMover : Component
{
    public float Speed = 3f;
    public bool Curved = true;
    public Vector2 offset;
    /// <summary>Height of the little hops while moving.</summary>
    public float HopHeight = 0.12f;
    /// <summary>Distance covered by one hop.</summary>
    public float HopLength = 0.6f;

    private IReadOnlyList<Vector2> waypoints = Array.Empty<Vector2>();
    private int index;
    private int target;
    private float along;
    private float segmentLength;
    private float travelled;
    private Vector2 at;
    private Action? finished;

    public bool IsMoving { get; private set; }

    /// <summary>The waypoint the object stands at, or last passed while moving.</summary>
    public int Index => index;

    public void SetPath(IReadOnlyList<Vector2> path) => waypoints = path;

    /// <summary>Stands the object at a waypoint and stops any move.</summary>
    public void Place(int waypoint)
    {
        IsMoving = false;
        finished = null;
        index = target = Math.Clamp(waypoint, 0, Math.Max(0, waypoints.Count - 1));
        if (waypoints.Count == 0) return;
        at = waypoints[index];
        Show(0f);
    }

    /// <summary>Moves from waypoint <paramref name="from"/> to <paramref name="to"/>; <paramref name="done"/> is called on arrival.</summary>
    public void Move(int from, int to, Action? done)
    {
        Place(from);
        target = Math.Clamp(to, 0, Math.Max(0, waypoints.Count - 1));
        finished = done;
        travelled = 0f;
        if (index == target)
        {
            Arrive();
            return;
        }
        IsMoving = true;
        BeginSegment();
    }

    protected override void Update()
    {
        if (!IsMoving) return;
        var step = Speed * Time.deltaTime;
        travelled += step;
        if (Curved) StepCurved(step);
        else StepStraight(step);
        Show(IsMoving ? HopHeight * MathF.Abs(MathF.Sin(travelled / HopLength * MathF.PI)) : 0f);
    }

    protected override void OnDisable() => IsMoving = false;

    private int Next => index + (target > index ? 1 : -1);

    private void BeginSegment()
    {
        along = 0f;
        segmentLength = Curved ? CurveLength(index, Next) : Vector2.Distance(waypoints[index], waypoints[Next]);
    }

    private void StepStraight(float step)
    {
        while (IsMoving)
        {
            var next = waypoints[Next];
            var left = Vector2.Distance(at, next);
            if (step < left)
            {
                at += (next - at) / left * step;
                return;
            }
            step -= left;
            ReachNext();
        }
    }

    private void StepCurved(float step)
    {
        while (IsMoving)
        {
            if (along + step < segmentLength)
            {
                along += step;
                at = PointOn(index, Next, along / segmentLength);
                return;
            }
            step -= segmentLength - along;
            ReachNext();
        }
    }

    private void ReachNext()
    {
        index = Next;
        at = waypoints[index];
        if (index == target)
        {
            IsMoving = false;
            Show(0f);
            Arrive();
            return;
        }
        BeginSegment();
    }

    private void Arrive()
    {
        var done = finished;
        finished = null;
        done?.Invoke();
    }

    private Vector2 PointOn(int from, int to, float t) =>
        to > from ? CatmullRom.Point(waypoints, from, t) : CatmullRom.Point(waypoints, to, 1f - t);

    private float CurveLength(int from, int to)
    {
        const int samples = 12;
        var length = 0f;
        var previous = waypoints[from];
        for (var i = 1; i <= samples; i++)
        {
            var p = PointOn(from, to, i / (float)samples);
            length += Vector2.Distance(previous, p);
            previous = p;
        }
        return MathF.Max(length, 0.0001f);
    }

    private void Show(float hop) => transform.position = at + offset + new Vector2(0f, hop);
}
