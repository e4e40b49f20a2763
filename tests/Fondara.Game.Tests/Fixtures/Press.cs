using Fondara.Engine;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>Presses an interface button where it is drawn, through the input path.</summary>
public static class Press
{
    /// <summary>The button named <paramref name="name"/> under <paramref name="root"/>, which must be on show.</summary>
    public static void Button(HeadlessHost host, GameObject root, string name)
    {
        var found = root.transform.FindDeep(name)?.gameObject;
        Assert.True(found is not null && found.activeInHierarchy, $"no {name} button on show under {root.name}");
        host.ClickScreen(found!.GetComponent<UIRect>()!.ScreenRect().center);
        host.Step();
    }

}
