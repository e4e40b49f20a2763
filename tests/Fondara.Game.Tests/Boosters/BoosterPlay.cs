using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Session;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Boosters;

/// <summary>Booster buttons pressed where they are drawn, through the input path.</summary>
public static class BoosterPlay
{
    public static LevelBoosters Current => LevelBoosters.Current ?? throw new InvalidOperationException("the session has no boosters");

    /// <summary>The in-level button of a booster.</summary>
    public static BoostIcon InLevel(BoostType type) =>
        LevelManager.THIS.Level?.transform.FindDeep("Boost" + type)?.gameObject.GetComponent<BoostIcon>() ?? throw new InvalidOperationException($"no {type} button");

    /// <summary>The map's button of a pre-level booster.</summary>
    public static BoostIcon OnMap(BoostType type) =>
        GameObject.Find("PreBoosters")?.transform.Find("Boost" + type)?.gameObject.GetComponent<BoostIcon>() ?? throw new InvalidOperationException($"no {type} button on the map");

    public static void Click(HeadlessHost host, BoostIcon icon)
    {
        Assert.True(icon.gameObject.activeInHierarchy, $"the {icon.type} button is not on show");
        host.ClickScreen(icon.GetComponent<UIRect>()!.ScreenRect().center);
        host.Step();
    }

    /// <summary>Presses an item's cell without dragging.</summary>
    public static void Tap(PlayGame game, int col, int row)
    {
        game.Host.Click(game.Pos(col, row));
        game.Host.Step();
    }

    public static bool ShopOpen => BoostShop.Instance is { } shop && shop.IsOpen;

    public static void PressShopButton(HeadlessHost host, string name)
    {
        var button = BoostShop.Instance!.transform.Find(name)!.gameObject;
        host.ClickScreen(button.GetComponent<UIRect>()!.ScreenRect().center);
        host.Step();
    }
}
