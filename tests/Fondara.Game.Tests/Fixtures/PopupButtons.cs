using Fondara.Engine;
using Fondara.Game.Menus;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>The popups of the global canvas by name, and their buttons pressed where they are drawn, through the input path.</summary>
public static class PopupButtons
{
    public static GameObject Popup(string popup) =>
        GameObject.Find("CanvasGlobal")?.transform.Find(popup)?.gameObject ?? throw new Xunit.Sdk.XunitException($"no popup {popup}");

    /// <summary>On show and not closing.</summary>
    public static bool IsShown(string popup) => Popup(popup) is { activeInHierarchy: true } go && go.GetComponent<Popup>()!.IsShown;

    /// <summary>A button by name, or by its path from the popup when the name holds a "/".</summary>
    public static Button? Find(string popup, string button) =>
        (button.Contains('/') ? Popup(popup).transform.Find(button) : Popup(popup).transform.FindDeep(button))?.gameObject.GetComponent<Button>();

    /// <summary>The popup is on show with that button on it.</summary>
    public static bool Shown(string popup, string button) => IsShown(popup) && Find(popup, button) is { } b && b.gameObject.activeInHierarchy;

    /// <summary>Steps until the popup has opened (a banner: up to its hold).</summary>
    public static void WaitOpen(HeadlessHost host, string popup, float seconds = 10f) =>
        host.RunUntil(() => IsShown(popup) && Popup(popup).GetComponent<Popup>()!.IsGrown, seconds, popup + " to open");

    /// <summary>Waits for the popup to open, then clicks the button's middle.</summary>
    public static void Press(HeadlessHost host, string popup, string button)
    {
        WaitOpen(host, popup);
        var b = Find(popup, button);
        Assert.True(b is not null && b.gameObject.activeInHierarchy, $"no {button} button on show in {popup}");
        host.ClickScreen(b!.GetComponent<UIRect>()!.ScreenRect().center);
    }

    /// <summary>Presses the back key and steps a frame.</summary>
    public static void Escape(HeadlessHost host) => host.PressKey(KeyCode.Escape);
}
