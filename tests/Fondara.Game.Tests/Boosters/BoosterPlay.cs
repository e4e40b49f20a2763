using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Boosters;

/// <summary>Booster buttons pressed where they are drawn, through the input path.</summary>
public static class BoosterPlay
{
    public static LevelBoosters Current => LevelBoosters.Current ?? throw new InvalidOperationException("the session has no boosters");

    /// <summary>The in-level button of a booster.</summary>
    public static BoostIcon InLevel(BoostType type) =>
        LevelManager.THIS.Level?.transform.FindDeep("Boost" + type)?.gameObject.GetComponent<BoostIcon>() ?? throw new InvalidOperationException($"no {type} button");

    /// <summary>The pre-play menu's button of a pre-level booster; the menu is opened on level 1 first when it is not on show.</summary>
    public static BoostIcon PreLevel(HeadlessHost host, BoostType type)
    {
        if (!PopupButtons.IsShown("MenuPlay"))
        {
            SessionLinks.Menus.ShowMenuPlay(1);
            PopupButtons.WaitOpen(host, "MenuPlay");
        }
        return PopupButtons.Popup("MenuPlay").transform.Find("Image/Boosters/Boost" + type)?.gameObject.GetComponent<BoostIcon>()
            ?? throw new InvalidOperationException($"no {type} button in the pre-play menu");
    }

    /// <summary>Starts level 1 by the pre-play menu's play when it is on show, else straight from the map.</summary>
    public static void StartLevel(HeadlessHost host)
    {
        if (PopupButtons.IsShown("MenuPlay")) PopupButtons.Press(host, "MenuPlay", "Play");
        else Assert.True(LevelStarter.Play(1));
    }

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
        var button = BoostShop.Instance!.transform.FindDeep(name)!.gameObject;
        host.ClickScreen(button.GetComponent<UIRect>()!.ScreenRect().center);
        host.Step();
    }
}
