using System.Numerics;

namespace Fondara.Engine.Tests.UI;

public class CanvasRectTests
{
    public static TheoryData<int, int, float, float, float> Screens => new()
    {
        // screen w, h, scale factor, canvas area w, h
        { 1280, 720, 1f, 1280f, 720f },
        // A portrait window turns the reference area.
        { 720, 1280, 1f, 720f, 1280f },
        // Larger windows grow the interface more slowly than the window: 1.5^0.75.
        { 1920, 1080, 1.3554f, 1416.55f, 796.81f },
        { 1080, 1920, 1.3554f, 796.81f, 1416.55f },
        // Another shape: width and height count alike (√(0.625 · 0.833)), so text does not shrink to the narrow side.
        { 800, 600, 0.7217f, 1108.51f, 831.38f },
        // A long thin window: at most 1.2 times the scale at which the reference just fits.
        { 1920, 720, 1.1465f, 1674.62f, 627.98f },
    };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Anchored_elements_stay_at_their_screen_corners_and_centre(int w, int h)
    {
        _ = new HeadlessHost(w, h);
        var canvas = UiFixture.Canvas();
        var k = canvas.ScaleFactor;
        // Top-right corner element, pulled 60 units inside each edge.
        var corner = UiFixture.Element("corner", canvas.transform, new Vector2(1, 1), new Vector2(-60, -60), new Vector2(100, 50));
        var r = corner.ScreenRect();
        Assert.Equal(w - 110 * k, r.x, 2);
        Assert.Equal(h - 85 * k, r.y, 2);
        Assert.Equal(100 * k, r.width, 2);
        Assert.Equal(50 * k, r.height, 2);

        var centre = UiFixture.Element("centre", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        Assert.Equal(new Vector2(w / 2f, h / 2f), centre.ScreenRect().center);
    }

    [Fact]
    public void Children_sit_relative_to_the_parent_centre_and_take_its_scale()
    {
        _ = new HeadlessHost(1920, 1080);
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Element("panel", canvas.transform, new Vector2(0, 0), new Vector2(300, 200), new Vector2(400, 300));
        // The child's own anchor plays no part: it hangs off the panel.
        var child = UiFixture.Element("child", panel.transform, new Vector2(1, 1), new Vector2(100, -50), new Vector2(40, 20));
        var group = new GameObject("group");
        group.transform.SetParent(panel.transform, false);
        group.transform.localPosition = new Vector2(-100, 0);
        var grandchild = UiFixture.Element("grandchild", group.transform, default, new Vector2(0, 10), new Vector2(10, 10));

        Assert.Equal(new Rect(380, 140, 40, 20), child.CanvasRect());
        var k = canvas.ScaleFactor;
        Assert.Equal(new Rect(380 * k, 140 * k, 40 * k, 20 * k), child.ScreenRect());
        Assert.Equal(new Vector2(200, 210), grandchild.CanvasCenter());

        panel.transform.localScale = new Vector2(0.5f, 0.5f);
        Assert.Equal(new Rect(200, 125, 200, 150), panel.CanvasRect());
        Assert.Equal(new Rect(340, 170, 20, 10), child.CanvasRect());
    }

    [Fact]
    public void Graphics_are_listed_depth_first_without_hidden_or_nested_canvas_ones()
    {
        _ = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var a = UiFixture.Element("a", canvas.transform, default, default, Vector2.One).gameObject.AddComponent<Image>();
        var a1 = UiFixture.Element("a1", a.transform, default, default, Vector2.One).gameObject.AddComponent<Text>();
        var hidden = UiFixture.Element("hidden", a.transform, default, default, Vector2.One).gameObject.AddComponent<Image>();
        hidden.gameObject.SetActive(false);
        var off = UiFixture.Element("off", a.transform, default, default, Vector2.One).gameObject.AddComponent<Image>();
        off.enabled = false;
        var nested = UiFixture.Element("nested", canvas.transform, default, default, Vector2.One);
        var nestedCanvas = nested.gameObject.AddComponent<Canvas>();
        nestedCanvas.sortingOrder = 5;
        var inNested = UiFixture.Element("inNested", nested.transform, default, default, Vector2.One).gameObject.AddComponent<Image>();
        var b = UiFixture.Element("b", canvas.transform, default, default, Vector2.One).gameObject.AddComponent<Image>();

        Assert.Equal(new Graphic[] { a, a1, b }, canvas.Graphics);
        Assert.Equal(new Graphic[] { inNested }, nestedCanvas.Graphics);
        var late = UiFixture.Canvas(-1);
        Assert.Equal(new[] { late, canvas, nestedCanvas }, UiCanvasList.Sorted());
    }

    [Theory]
    // screen, the strip's width on it: a portrait window shrinks an 820-unit strip into its 720 units, less margins.
    [InlineData(1280, 720, 820f)]
    [InlineData(720, 1280, 700f)]
    [InlineData(1920, 1080, 820f * 1.3554f)]
    public void An_element_fitted_to_its_canvas_shrinks_where_the_area_is_narrower_and_grows_back_on_a_resize(int w, int h, float pixels)
    {
        // Shrunk in a narrow window first: the resize must also let it grow back.
        var host = new HeadlessHost(600, 1280);
        var canvas = UiFixture.Canvas();
        var strip = UiFixture.Element("strip", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(820, 60));
        strip.gameObject.AddComponent<FitInCanvas>();
        host.Step();
        Screen.width = w;
        Screen.height = h;
        host.Step();

        var r = strip.ScreenRect();
        Assert.Equal(pixels, r.width, 0);
        Assert.True(r.xMin >= 0 && r.xMax <= w, $"{r} leaves the {w}x{h} window");
    }
}
