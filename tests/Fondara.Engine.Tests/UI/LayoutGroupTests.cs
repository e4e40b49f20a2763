/*
 * Checks how a LayoutGroup places the children of a centred 500×100 panel, first as a row and then
 * as a column. One host step arranges the row, and a direct call to Arrange does the column, so
 * the second half needs no further step.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void Lines_up_active_children_centred_inside_the_padding()
    {
        var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Element("panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 100));
        var layout = panel.gameObject.AddComponent<LayoutGroup>();
        layout.spacing = 50;
        layout.paddingLeft = 58;
        layout.paddingRight = 63;
        var a = UiFixture.Element("a", panel.transform, default, Vector2.Zero, new Vector2(100, 40));
        var hidden = UiFixture.Element("hidden", panel.transform, default, new Vector2(7, 7), new Vector2(100, 40));
        hidden.gameObject.SetActive(false);
        var b = UiFixture.Element("b", panel.transform, default, Vector2.Zero, new Vector2(60, 40));
        host.Step();

        // Padded area: x from -192 to 187 (379 wide); the row is 210 wide, so it starts 84.5 in.
        Assert.Equal(new Vector2(-57.5f, 0), a.transform.localPosition);
        // b's centre follows from the row's start at -107.5: 100 for a, 50 of spacing and half of
        // b's 60 give 72.5.
        Assert.Equal(new Vector2(72.5f, 0), b.transform.localPosition);
        Assert.Equal(new Vector2(7, 7), hidden.transform.localPosition);

        layout.vertical = true;
        layout.paddingTop = 10;
        layout.paddingBottom = 0;
        layout.spacing = 0;
        layout.Arrange();
        // Column 80 high in a 90-high padded area starting 10 below the top edge at 50.
        Assert.Equal(new Vector2(-2.5f, 15), a.transform.localPosition);
        // Slack of 10 is split evenly, so the column runs from 35 to -45, and x is the middle of
        // -192 and 187.
        Assert.Equal(new Vector2(-2.5f, -25), b.transform.localPosition);
    }
}
