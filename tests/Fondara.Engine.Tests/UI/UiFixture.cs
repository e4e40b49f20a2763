/*
 * Builds canvases, placed elements and buttons out of engine components, so that a test states
 * only the numbers it cares about. Button is made from Element, which parents an object before
 * placing it. The tests create their host before they call in here.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.UI;

/// <summary>Builds small interfaces for the interface tests.</summary>
internal static class UiFixture
{
    internal static Canvas Canvas(int sortingOrder = 0)
    {
        var c = new GameObject("canvas").AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    internal static UIRect Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // Set after parenting, so the position is relative to the parent.
        go.transform.localPosition = position;
        var r = go.AddComponent<UIRect>();
        r.anchor = anchor;
        r.size = size;
        return r;
    }

    /// <summary>A 200×80 button with an image and a label, centred on the canvas unless placed.</summary>
    internal static Button Button(Transform parent, List<string> clicks, string name = "button", Vector2 position = default)
    {
        var r = Element(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(200, 80));
        r.gameObject.AddComponent<Image>();
        var label = Element(name + "/label", r.transform, default, Vector2.Zero, new Vector2(180, 40)).gameObject.AddComponent<Text>();
        label.text = name;
        var b = r.gameObject.AddComponent<Button>();
        // Each click appends the button's name, so one list shared by several buttons records the
        // order of their clicks.
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }
}
