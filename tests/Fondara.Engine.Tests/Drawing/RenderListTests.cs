/*
 * Checks which sprite renderers RenderList reports and in what order: by sorting layer, then by
 * order within the layer, then by when each was enabled. Sprite creates a renderer in the current
 * game and Names joins the sorted list into a string to compare. Tests that use named layers call
 * NewGame first, because a plain host knows just the default layer. The list is read again after
 * each change, so stale sorting or membership would show.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.Drawing;

public class RenderListTests
{
    private static SpriteRenderer Sprite(string name, string layer = "Default", int order = 0)
    {
        // The component is already enabled when its layer and order are set, so the list has to
        // take up values that change after a renderer joins it.
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    private static string Names()
    {
        var list = RenderList.Sorted();
        var names = new string[list.Count];
        for (var i = 0; i < list.Count; i++) names[i] = list[i].name;
        return string.Join(" ", names);
    }

    /// <summary>A fresh game with its own sorting layers, as a game sets them.</summary>
    private static HeadlessHost NewGame()
    {
        var host = new HeadlessHost();
        // Names go from back to front, and Default can sit anywhere; here it is second.
        SortingLayers.Set("Background", "Default", "Board", "Items", "Effects");
        return host;
    }

    [Fact]
    public void Sorts_by_layer_then_order_then_enabling()
    {
        _ = NewGame();
        Sprite("fx", "Effects");
        Sprite("b2", "Board", 2);
        Sprite("bg", "Background", 5);
        Sprite("b1", "Board", 1);
        Sprite("b1late", "Board", 1);
        Sprite("item", "Items", -3);
        // The layer outranks the order: bg comes first despite its 5, and item stays behind the
        // board sprites despite its -3. The two sprites with order 1 keep the order in which they
        // were enabled.
        Assert.Equal("bg b1 b1late b2 item fx", Names());
    }

    [Fact]
    public void Follows_changes_of_order_layer_and_activation()
    {
        var host = NewGame();
        var a = Sprite("a");
        var b = Sprite("b");
        var c = Sprite("c");
        Assert.Equal("a b c", Names());

        a.sortingOrder = 10;
        Assert.Equal("b c a", Names());

        c.sortingLayerName = "Background";
        Assert.Equal("c b a", Names());

        b.enabled = false;
        c.gameObject.SetActive(false);
        Assert.Equal("a", Names());

        // Enabled again: it is the latest one enabled, so it comes after equals.
        b.enabled = true;
        // Both now have order 0 on the same layer, so the enabling time alone decides.
        a.sortingOrder = 0;
        Assert.Equal("a b", Names());

        Component.Destroy(a.gameObject);
        // The step carries out the destruction, which takes the renderer off the list.
        host.Step();
        Assert.Equal("b", Names());
    }

    [Fact]
    public void Renderers_under_a_canvas_and_templates_are_not_listed()
    {
        _ = new HeadlessHost();
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var inUi = Sprite("inUi");
        inUi.transform.SetParent(canvas.transform);
        // The renderer was first enabled before it had a parent. Turning it off and on enables it
        // again beneath the canvas, where it must stay off the world list.
        inUi.enabled = false;
        inUi.enabled = true;
        var template = GameObject.CreateTemplate("tpl");
        template.AddComponent<SpriteRenderer>();
        Sprite("world");
        Assert.Equal("world", Names());

        var copy = Component.Instantiate(template);
        // The list shows the object's name, so renaming the copy tells it apart. It follows world
        // because it was enabled later.
        copy.name = "copy";
        Assert.Equal("world copy", Names());
    }

    [Fact]
    public void Unknown_layer_draws_on_default_and_is_logged_once()
    {
        _ = NewGame();
        // A baseline is taken so that only warnings raised by this test's sprites count.
        var before = Warnings();
        var odd = Sprite("odd", "NoSuchLayer", 1);
        Sprite("def", "Default", 0);
        Sprite("board", "Board");
        // odd has order 1 on the fallback layer, so it follows def with 0 and still comes before
        // Board.
        Assert.Equal("def odd board", Names());
        Assert.Equal(SortingLayers.IndexOf("Default"), odd.sortingLayerIndex);
        Sprite("odd2", "NoSuchLayer");
        // Sorting with the second sprite present gives a repeated warning the chance to appear
        // before the count is read.
        RenderList.Sorted();
        Assert.Equal(before + 1, Warnings());
    }

    private static int Warnings()
    {
        var n = 0;
        foreach (var e in Log.Recent())
            if (e.Text.Contains("\"NoSuchLayer\"")) n++;
        return n;
    }
}
