/*
 * Checks the 2D queries, layer masks and rigid-body spin with shapes whose results can be worked
 * out by hand. Box and Circle place colliders in the current game and look layers up by name, so a
 * host must exist first, and NewGame must have named "Item" before that layer is used. The tests
 * then query by point, line, ray or circle, where a mask limits the layers and fixed-size result
 * arrays limit the number of hits. The last test steps the host to follow a spinning body.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

[Collection(AllocationCollection.Name)]
public class PhysicsTests
{
    /// <summary>A fresh game whose layer 8 is named "Item", as a game names its own layers.</summary>
    private static HeadlessHost NewGame()
    {
        var host = new HeadlessHost();
        LayerMask.SetLayerName(8, "Item");
        return host;
    }

    private static BoxCollider2D Box(Vector2 at, Vector2 size, string layer = "Default", float z = 0f)
    {
        var go = new GameObject("box");
        // An unnamed layer gives -1, so the name must be registered before this runs.
        go.layer = LayerMask.NameToLayer(layer);
        go.transform.position = at;
        // Depth settles which of several overlapping colliders is on top: the lower z wins, so a
        // box at -1 covers one at 0.
        go.transform.z = z;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    private static CircleCollider2D Circle(Vector2 at, float radius, string layer = "Item")
    {
        var go = new GameObject("circle");
        go.layer = LayerMask.NameToLayer(layer);
        go.transform.position = at;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        return circle;
    }

    [Fact]
    public void Layers_have_names_and_masks()
    {
        // A plain host is used because NewGame already names layer 8, and the lookup of "Item"
        // below must fail at first.
        _ = new HeadlessHost();
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(-1, LayerMask.NameToLayer("Item"));
        LayerMask.SetLayerName(8, "Item");
        Assert.Equal(8, LayerMask.NameToLayer("Item"));
        Assert.Equal("Item", LayerMask.LayerToName(8));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // 40 is beyond the 32 layers a mask can hold, and gives an empty name rather than an
        // error.
        Assert.Equal("", LayerMask.LayerToName(40));
        // Layers 8 and 0 give 256 + 1 = 257. The unknown name adds no bit and leaves a warning.
        Assert.Equal((1 << 8) | 1, LayerMask.GetMask("Item", "Default", "Nope"));
        Assert.True(Log.Contains("LayerMask.GetMask() :: no layer named \"Nope\"", LogLevel.Warning));
        LayerMask.SetLayerName(9, "Effects");
        LayerMask mask = LayerMask.GetMask("Effects");
        Assert.True(mask.Contains(9));
        // Layer names belong to a host, so a new game no longer knows "Effects".
        _ = NewGame();
        Assert.Equal(-1, LayerMask.NameToLayer("Effects"));
    }

    [Fact]
    public void Point_tests_follow_the_transform_offset_scale_and_rotation()
    {
        _ = NewGame();
        var box = Box(Vector2.Zero, Vector2.One);
        // A unit box at scale 2 reaches 1 from its centre, so 0.9 is inside and 1.1 outside.
        box.transform.localScale = new Vector2(2f, 2f);
        var circle = Circle(Vector2.Zero, 0.5f);
        // Scale applies to the offset as well: 10 + 1·2 = 12. The radius grows by 2 and not by the
        // y scale of 1, so the circle ends at x = 13, between the two points tested.
        circle.offset = new Vector2(1f, 0f);
        circle.transform.position = new Vector2(10f, 0f);
        circle.transform.localScale = new Vector2(2f, 1f);   // centre (12, 0), radius 1
        var bar = Box(new Vector2(0f, 20f), new Vector2(2f, 0.5f));
        // After a quarter turn the bar reaches 1 up and down but just 0.25 sideways, so (0, 20.9)
        // hits and (0.9, 20) misses.
        bar.transform.localEulerZ = 90f;                      // now tall and thin

        Assert.True(box.OverlapPoint(new Vector2(0.9f, -0.9f)));
        Assert.False(box.OverlapPoint(new Vector2(1.1f, 0f)));
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(12.9f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(13.1f, 0f)));
        Assert.Same(bar, Physics2D.OverlapPoint(new Vector2(0f, 20.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.9f, 20f)));
    }

    [Fact]
    public void The_topmost_collider_wins_and_of_equal_depth_the_last_enabled()
    {
        var host = NewGame();
        var item = LayerMask.GetMask("Item");
        var back = Box(Vector2.Zero, Vector2.One * 4f);
        var first = Box(Vector2.Zero, Vector2.One, "Item");
        var second = Box(Vector2.Zero, Vector2.One, "Item");
        var near = Box(new Vector2(5f, 0f), Vector2.One, z: -1f);
        var far = Box(new Vector2(5f, 0f), Vector2.One);

        // first and second share the same depth and place, so the one enabled later wins.
        Assert.Same(second, Physics2D.OverlapPoint(Vector2.Zero, item));
        Assert.Same(back, Physics2D.OverlapPoint(Vector2.Zero, LayerMask.GetMask("Default")));
        Assert.Same(near, Physics2D.OverlapPoint(new Vector2(5f, 0f)));
        Assert.Equal(new Collider2D[] { near, far }, Physics2D.OverlapPointAll(new Vector2(5f, 0f)));

        // A refresh (disable, enable) puts a collider last.
        first.enabled = false;
        Assert.Same(second, Physics2D.OverlapPoint(Vector2.Zero, item));
        first.enabled = true;
        Assert.Same(first, Physics2D.OverlapPoint(Vector2.Zero, item));
        // Three colliders overlap the origin, but the array has room for one. The return value is
        // the number stored, and the one kept is the topmost.
        var one = new Collider2D[1];
        Assert.Equal(1, Physics2D.OverlapPointNonAlloc(Vector2.Zero, one));
        Assert.Same(first, one[0]);
        Assert.Equal(new Collider2D[] { first, second, back }, Physics2D.OverlapPointAll(Vector2.Zero));

        first.gameObject.SetActive(false);
        Component.Destroy(second.gameObject);
        host.Step();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, item));
        // back, near and far remain: the inactive collider and the destroyed one have both left
        // the count.
        Assert.Equal(3, Physics2D.ColliderCount);
    }

    [Fact]
    public void Casts_report_the_nearest_hits_first()
    {
        _ = NewGame();
        // Created from far to near, so returning hits in order of creation would fail the checks
        // below.
        var far = Circle(new Vector2(6f, 0f), 0.5f);
        var middle = Circle(new Vector2(4f, 0f), 0.5f);
        var near = Circle(new Vector2(2f, 0f), 0.5f);
        var box = Box(new Vector2(3f, 0f), Vector2.One, "Default");

        var hit = Physics2D.Linecast(Vector2.Zero, new Vector2(10f, 0f), LayerMask.GetMask("Item"));
        Assert.True(hit);
        Assert.Same(near, hit.collider);
        // The nearest circle is centred at 2 with radius 0.5, so the line enters it at 1.5, which
        // is 0.15 of its length of 10.
        Assert.Equal(new Vector2(1.5f, 0f), hit.point);
        Assert.Equal(1.5f, hit.distance, 5);
        Assert.Equal(0.15f, hit.fraction, 5);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);

        var two = new RaycastHit2D[2];
        // Three circles lie on the line but two fit, and the two nearest are kept.
        Assert.Equal(2, Physics2D.LinecastNonAlloc(Vector2.Zero, new Vector2(10f, 0f), two, LayerMask.GetMask("Item")));
        Assert.Same(near, two[0].collider);
        Assert.Same(middle, two[1].collider);
        // Cast backwards and without a mask, so the box on the default layer joins in. Entry
        // points are x = 6.5, 4.5, 3.5 and 2.5, which puts the box third.
        var all = Physics2D.LinecastAll(new Vector2(10f, 0f), Vector2.Zero);
        Assert.Equal(4, all.Length);
        Assert.Same(far, all[0].collider);
        Assert.Same(box, all[2].collider);
        Assert.Equal(3.5f, all[2].point.X, 5); // entered from its right side
        Assert.Equal(new Vector2(1f, 0f), all[2].normal);
        Assert.Same(near, all[3].collider);

        // The line starts inside the middle circle, which spans 3.5 to 4.5. The hit is reported at
        // the start itself, with fraction 0.
        var inside = Physics2D.Linecast(new Vector2(4.2f, 0f), new Vector2(10f, 0f), LayerMask.GetMask("Item"));
        Assert.Same(middle, inside.collider);
        Assert.Equal(0f, inside.fraction);
        Assert.Equal(new Vector2(4.2f, 0f), inside.point);

        Assert.False(Physics2D.Linecast(new Vector2(0f, 1f), new Vector2(10f, 1f)));
    }

    [Fact]
    public void Rays_have_a_direction_of_any_length_and_a_distance()
    {
        _ = NewGame();
        var box = Box(new Vector2(0f, 2.5f), Vector2.One);
        // The direction's length of 5 must not stretch the ray. The box begins at y = 2, so the
        // distance is 2 and the fraction is 2 of 3.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(0f, 5f), 3f);
        Assert.Same(box, hit.collider);
        Assert.Equal(2f, hit.distance, 5);
        Assert.Equal(2f / 3f, hit.fraction, 5);
        Assert.Equal(new Vector2(0f, -1f), hit.normal);
        // 1.9 ends just short of the box's lower edge at 2; leaving the distance out lets the ray
        // reach it.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 1.9f));
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY));
        // A zero direction points nowhere and gives no hit.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));
        Assert.Single(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitY));

        // A box turned by 45°: its corner points at the ray.
        var diamond = Box(new Vector2(5f, 0f), Vector2.One);
        diamond.transform.localEulerZ = 45f;
        var results = new RaycastHit2D[2];
        Assert.Equal(1, Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, results));
        // Half the diagonal of a unit box is √0.5, about 0.707, so the ray meets the corner at
        // about 4.293.
        Assert.Equal(5f - MathF.Sqrt(0.5f), results[0].distance, 4);
    }

    [Fact]
    public void Circle_tests_touch_boxes_by_their_nearest_point()
    {
        _ = NewGame();
        // The left edge is at x = 0.9, within the radius of 1 although the centre is not.
        var side = Box(new Vector2(1.4f, 0f), Vector2.One);
        // The nearest corner is (0.7, 0.7), about 0.99 away. For the box on the next line it is
        // (0.75, 0.75), about 1.06 away, which only the larger radius below reaches.
        var corner = Box(new Vector2(1.2f, 1.2f), Vector2.One);
        Box(new Vector2(1.25f, 1.25f), Vector2.One, "Item");
        Circle(new Vector2(0f, 2.2f), 0.5f);
        var found = Physics2D.OverlapCircleAll(Vector2.Zero, 1f, LayerMask.GetMask("Default"));
        Assert.Equal(2, found.Length);
        Assert.Contains(side, found);
        Assert.Contains(corner, found);
        // Radius 1.25 with no mask takes in the three boxes; the circle begins at 1.7 and stays
        // out.
        Assert.Equal(3, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 1.25f, new Collider2D[4]));
        // The centres are 0.7 apart and the radii add up to 0.8, so the two circles touch.
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(0f, 1.5f), 0.3f));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        _ = NewGame();
        for (var i = 0; i < 81; i++) Circle(new Vector2(i % 9, i / 9), 0.45f);
        var mask = LayerMask.GetMask("Item");
        // Two places are fewer than a query can find: the upward line of length 3 crosses up to
        // four circles, so full arrays are measured too.
        var colliders = new Collider2D[2];
        var hits = new RaycastHit2D[2];
        var found = 0;
        // The first pass warms the code up, and only the second is held to zero.
        for (var pass = 0; pass < 2; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                var p = new Vector2(i % 9, i % 7);
                if (Physics2D.OverlapPoint(p, mask)) found++;
                found += Physics2D.OverlapPointNonAlloc(p, colliders, mask);
                found += Physics2D.OverlapCircleNonAlloc(p, 0.5f, colliders, mask);
                found += Physics2D.LinecastNonAlloc(p, p + Vector2.UnitY * 3f, hits, mask);
                found += Physics2D.RaycastNonAlloc(p, -Vector2.UnitY, hits, 0.8f, mask);
                if (Physics2D.Raycast(p, Vector2.UnitX, 2f, mask)) found++;
            }
            if (pass == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(found > 0);
    }

    private sealed class Spinner : Component
    {
        public float hold = -3000f;
        public int steps;
        protected internal override void FixedUpdate()
        {
            // Sets the velocity anew in the first ten fixed steps and then leaves it to drag,
            // while steps goes on counting. It needs a Rigidbody2D on the same object.
            if (steps++ < 10) GetComponent<Rigidbody2D>()!.angularVelocity = hold;
        }
    }

    [Fact]
    public void A_rigid_body_spins_after_FixedUpdate_and_its_drag_slows_it()
    {
        var host = NewGame();
        var wheel = new GameObject("wheel");
        var body = wheel.AddComponent<Rigidbody2D>();
        body.angularDrag = 1f;
        var spinner = wheel.AddComponent<Spinner>();
        host.RunUntil(() => spinner.steps == 10, 1f);
        // Each step: the velocity held in FixedUpdate, slowed once by drag, then turns the wheel.
        var perStep = -3000f / 1.02f * 0.02f;
        // Each step turns the wheel by about -58.8°, so ten make about -588°. The angle is
        // therefore compared without wrapping at 360°.
        Assert.Equal(10 * perStep, wheel.transform.eulerZ, 1);
        host.RunUntil(() => spinner.steps == 20, 1f);
        // The tenth step set -3000 and slowed it once, and the ten steps after it slowed it again:
        // eleven divisions by 1.02, leaving about -2413.
        Assert.Equal(-3000f / MathF.Pow(1.02f, 11f), body.angularVelocity, 1);

        // A disabled body must stop turning the wheel, even though it still has velocity left.
        body.enabled = false;
        var at = wheel.transform.eulerZ;
        host.Step(10);
        Assert.Equal(at, wheel.transform.eulerZ);
    }
}
