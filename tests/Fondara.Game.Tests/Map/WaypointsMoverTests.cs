using Fondara.Engine;
using Fondara.Game.Meta.Map;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Map;

/// <summary>The character's mover: along straight or curved paths, either way, at its speed, arriving once.</summary>
public class WaypointsMoverTests : GameTest
{
    private static readonly Vector2[] Path = { new(0f, 0f), new(3f, 0f), new(3f, 4f), new(0f, 4f), new(0f, 8f) };

    [Theory]
    // curved, from, to
    [InlineData(false, 0, 4)]
    [InlineData(false, 4, 1)]
    [InlineData(true, 0, 4)]
    [InlineData(true, 3, 0)]
    [InlineData(true, 2, 2)]
    public void The_mover_runs_from_one_waypoint_to_another_at_its_speed_and_arrives_once(bool curved, int from, int to)
    {
        var host = LevelText.Start();
        var mover = new GameObject("Mover").AddComponent<WaypointsMover>();
        mover.Curved = curved;
        mover.Speed = 4f;
        mover.HopHeight = 0f;
        mover.SetPath(Path);
        var arrivals = 0;
        var passed = new HashSet<int>();
        mover.Move(from, to, () => arrivals++);
        var straight = 0f;
        for (var i = Math.Min(from, to); i < Math.Max(from, to); i++) straight += Vector2.Distance(Path[i], Path[i + 1]);
        var frames = 0;
        while (mover.IsMoving && frames < 1000)
        {
            host.Step();
            frames++;
            passed.Add(mover.Index);
            // The character stays near the road: never far off the segment it is on.
            Assert.True(DistanceToPath(mover.transform.position) < 0.8f, $"at {mover.transform.position}, off the path");
        }
        Assert.Equal(1, arrivals);
        Assert.Equal(Path[to], (Vector2)mover.transform.position);
        var seconds = frames * HeadlessHost.FrameSeconds;
        // At 4 units a second, give or take a frame; a curve is a little longer than the straight lines.
        Assert.InRange(seconds, straight / 4f - 0.05f, straight / 4f * (curved ? 1.35f : 1f) + 0.05f);
        for (var i = Math.Min(from, to); i <= Math.Max(from, to) && from != to; i++) Assert.Contains(i, passed);
        host.Step(10);
        Assert.Equal(1, arrivals);
    }

    private static float DistanceToPath(Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < Path.Length; i++)
        {
            var (a, b) = (Path[i], Path[i + 1]);
            var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (b - a) * t));
        }
        return best;
    }
}
