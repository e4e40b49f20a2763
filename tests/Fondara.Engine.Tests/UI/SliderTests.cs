/*
 * Drives a Slider through pointer events on a headless host and checks its value, its fill and its
 * change events. Pointer input takes effect at the next host step, while setting the value in code
 * acts at once.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void Dragging_sets_the_value_clamped_between_its_bounds()
    {
        var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        // 400 units wide at the centre: x from 440 to 840 on a 1280×720 screen.
        var r = UiFixture.Element("volume", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        r.gameObject.AddComponent<Image>();
        var fill = UiFixture.Element("fill", r.transform, default, Vector2.Zero, new Vector2(0, 40));
        var slider = r.gameObject.AddComponent<Slider>();
        slider.minValue = 10;
        slider.maxValue = 20;
        slider.fill = fill;
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);

        // x = 540 lies 100 of 400 units along the slider, a quarter of the way from 10 to 20,
        // hence 12.5.
        host.PointerDown(new Vector2(540, 360));
        host.Step();
        Assert.Equal(12.5f, slider.value, 3);
        Assert.True(slider.isDragged);
        host.PointerMove(new Vector2(2000, 360)); // off the right end, and off the slider
        host.Step();
        Assert.Equal(20f, slider.value);
        host.PointerMove(new Vector2(-50, 900));
        host.Step();
        Assert.Equal(10f, slider.value);
        // The move and the release fall in the same step, and the last position must still count:
        // 300 of 400 units gives 17.5.
        host.PointerMove(new Vector2(740, 360));
        host.PointerUp();
        host.Step();
        Assert.Equal(17.5f, slider.value, 3);
        Assert.False(slider.isDragged);
        Assert.Equal(new[] { 12.5f, 20f, 10f, 17.5f }, changes);
        Assert.Equal(300f, fill.size.X, 3);
        Assert.Equal(new Rect(440, 340, 300, 40), fill.ScreenRect());

        // Moving without a press changes nothing; setting in code clamps and notifies once.
        host.PointerMove(new Vector2(440, 360));
        host.Step();
        slider.value = 99;
        // 99 was already clamped to 20, and 25 clamps to 20 as well, so the second setting is no
        // change and raises no event.
        slider.value = 25;
        Assert.Equal(20f, slider.value);
        Assert.Equal(5, changes.Count);
    }
}
