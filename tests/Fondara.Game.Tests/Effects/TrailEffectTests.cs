/*
 * Runs the trail effect in a headless game, first by itself and then as the end of a level uses
 * it. Two tests create a trail from its template, set its target before starting the animation,
 * and sample its position while the host steps frames. The last drives the session through
 * CheckWinLose and watches the move limit and the board's items instead.
 */
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Effects;

/// <summary>The level-end trail: a bent flight of half a second onto its candy, a burst there, then it goes.</summary>
public class TrailEffectTests : GameTest
{
    [Fact]
    public void A_trail_flies_a_bent_path_onto_its_candy_in_half_a_second_calls_back_once_and_removes_itself()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        var item = game.ItemAt(4, 4);
        Vector2 from = game.Pos(0, 0), to = item.transform.position;
        var trail = Component.Instantiate(EffectTemplates.Trail, from).GetComponent<TrailEffect>()!;
        trail.target = item;
        var arrivals = new List<(Item item, float at)>();
        var start = Time.time;
        trail.StartAnim(i => arrivals.Add((i, Time.time)));

        var farthest = 0f;
        game.Host.RunUntil(() =>
        {
            // Sampling stops once the callback has run, so this keeps the widest sideways distance
            // seen in flight.
            if (arrivals.Count == 0) farthest = Math.Max(farthest, DistanceToLine(trail.transform.position, from, to));
            return arrivals.Count > 0;
        }, 2f, "the trail to arrive");
        var (reached, at) = Assert.Single(arrivals);
        Assert.Same(item, reached);
        // Arrival is noticed on a frame, so it may come slightly after the nominal flight time but
        // not before it.
        Assert.InRange(at - start, TrailEffect.FlightTime, TrailEffect.FlightTime + 0.05f);
        Assert.True(Vector2.Distance(to, trail.transform.position) < 0.001f, $"arrived at {trail.transform.position}, the candy is at {to}");
        // The middle is pulled aside by at most the bend on each axis.
        Assert.InRange(farthest, 0f, TrailEffect.Bend * MathF.Sqrt(2f) + 0.01f);
        Assert.NotNull(GameObject.Find("TrailBurst"));

        game.Host.RunSeconds(5.1f);
        Assert.False(trail);
        Assert.Null(GameObject.Find("TrailBurst"));
        // Checked again after the extra seconds, so a late second callback would fail here.
        Assert.Single(arrivals);
    }

    [Fact]
    public void Flights_to_the_same_candy_bend_differently()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        var item = game.ItemAt(4, 4);
        var middles = new List<Vector2>();
        for (var i = 0; i < 4; i++)
        {
            var trail = Component.Instantiate(EffectTemplates.Trail, game.Pos(0, 0)).GetComponent<TrailEffect>()!;
            trail.target = item;
            var start = Time.time;
            trail.StartAnim(_ => { });
            // Each flight is sampled on the first frame at or past its halfway time; the later
            // half second lets it land before the next starts.
            game.Host.RunUntil(() => Time.time - start >= TrailEffect.FlightTime / 2, 1f, "the middle of the flight");
            middles.Add(trail.transform.position);
            game.Host.RunSeconds(0.5f);
        }
        Assert.Equal(middles.Count, middles.Distinct().Count());
    }

    [Fact]
    public void At_the_level_end_each_remaining_move_flies_a_trail_that_turns_its_candy_striped()
    {
        var game = LevelText.Game(PlayGame.Quiet(6, 6), limit: 3);
        var lm = PlayGame.Lm;
        // The target reports itself reached, so the win sequence can begin with all three moves
        // unspent.
        lm.levelData.targetObject = new FakeTarget { totalReached = true };
        LevelManager.Score = 100000;
        lm.CheckWinLose();
        Assert.Equal(GameState.PreWinAnimations, lm.gameStatus);
        // While the first trail flies the limit holds; each arrival spends one move.
        Assert.Equal(3, lm.levelData.limit);
        game.Host.RunUntil(() => lm.levelData.limit < 3, 2f, "the first trail to arrive");
        // The wait ends on the first frame below 3, so exactly 2 shows that one arrival took a
        // single move.
        Assert.Equal(2, lm.levelData.limit);
        Assert.Contains(game.Board.GetItems(), i => i.currentType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED);
        game.Host.RunUntil(() => lm.gameStatus == GameState.Win, 30f, "the win");
    }

    /// <summary>
    /// Perpendicular distance from p to the line through a and b, as the cross product with a unit
    /// direction: a (0,0), b (4,0), p (2,1) gives |2*0 - 1*1| = 1. The points a and b must differ,
    /// or normalizing yields NaN.
    /// </summary>
    private static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var v = p - a;
        return MathF.Abs(v.X * d.Y - v.Y * d.X);
    }
}
