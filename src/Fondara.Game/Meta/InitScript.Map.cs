using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Menus;
using Fondara.Game.Meta.Map;
using Fondara.Game.Session;

namespace Fondara.Game.Meta;

/// <summary>From the map to the pre-play menu: a level clicked, or the next level reached after a win.</summary>
public partial class InitScript
{
    public const string ClickSound = "click";

    private void SubscribeMap()
    {
        LevelsMap.LevelSelected += OnLevelClicked;
        LevelsMap.OnLevelReached += OnLevelReached;
    }

    private void UnsubscribeMap()
    {
        LevelsMap.LevelSelected -= OnLevelClicked;
        LevelsMap.OnLevelReached -= OnLevelReached;
    }

    /// <summary>A level button on the map was pressed; ignored while a popup stands over the map.</summary>
    public void OnLevelClicked(object? sender, LevelReachedEventArgs args)
    {
        if (IsMapPopupActive()) return;
        AudioManager.Play(ClickSound);
        OpenMenuPlay(args.Number);
    }

    /// <summary>The marker has walked to the newest level.</summary>
    public void OnLevelReached() => ShowMenuPlay();

    /// <summary>Opens the pre-play menu of level <paramref name="number"/>.</summary>
    public void OpenMenuPlay(int number)
    {
        PlayerPrefs.SetInt(OpenLevelKey, number);
        Flush("OpenMenuPlay");
        openLevel = number;
        CrosssceneData.openNextLevel = false;
        SessionLinks.Menus.ShowMenuPlay(number);
    }

    /// <summary>After a win, the next level's pre-play menu; otherwise nothing.</summary>
    public void ShowMenuPlay()
    {
        if (!CrosssceneData.openNextLevel) return;
        OpenMenuPlay(Math.Max(1, PlayerPrefs.GetInt(OpenLevelKey)));
    }

    /// <summary>True while any popup stands over the map.</summary>
    public static bool IsMapPopupActive() => MapPopup.AnyOpen;
}
