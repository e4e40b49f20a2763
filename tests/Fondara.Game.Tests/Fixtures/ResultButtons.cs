using Fondara.Engine;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>Presses a button of the level's result screen ("Next", "Retry", "Map") where it is drawn, through the input path.</summary>
public static class ResultButtons
{
    public static Button? Find(string name) =>
        GameObject.Find("ResultScreen")?.transform.FindDeep(name)?.gameObject.GetComponent<Button>();

    /// <summary>Whether the button is on the screen now.</summary>
    public static bool Shown(string name) => Find(name) is { } b && b.gameObject.activeInHierarchy;

    public static void Press(HeadlessHost host, string name)
    {
        var button = Find(name);
        Assert.True(button is not null && button.gameObject.activeInHierarchy, $"no {name} button on show");
        host.ClickScreen(button!.GetComponent<UIRect>()!.ScreenRect().center);
    }
}
