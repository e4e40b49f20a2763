using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>
/// Menus until the real ones exist: short banners that close by themselves, so that every level still runs from
/// its target banner to its result. The failure offer is declined.
/// </summary>
public sealed class SimpleMenus : ISessionMenus
{
    public const float BannerSeconds = 1.5f;
    public const float MenuSeconds = 2f;

    public void ShowPrePlay(LevelManager lm)
    {
        var description = lm.levelData?.target.Description.Replace("\\n", "\n") ?? "";
        SessionBanner.Show("Level " + lm.currentLevel + (description.Length > 0 ? "\n" + description : ""), BannerSeconds);
        lm.Delayed(BannerSeconds, lm.PrePlayBannerFinished);
    }

    public void ShowFailedWord(LevelManager lm)
    {
        if (lm.FailedWord is not null) lm.FailedWord.SetActive(true);
        else SessionBanner.Show(lm.levelData?.target.FailedDescription is { Length: > 0 } text ? text : "Out of moves", BannerSeconds);
    }

    public void ShowPreFailed(LevelManager lm) => lm.Delayed(BannerSeconds, lm.FailureOfferFinished);

    // The result screen waits for a button; a scene without one closes the level after a banner.
    public void ShowMenuComplete(LevelManager lm)
    {
        if (ResultScreen.Show(lm, true)) return;
        SessionBanner.Show("Level " + lm.currentLevel + " complete!", MenuSeconds);
        lm.Delayed(MenuSeconds, lm.CompleteMenuClosed);
    }

    public void ShowMenuFailed(LevelManager lm)
    {
        if (ResultScreen.Show(lm, false)) return;
        SessionBanner.Show("Level " + lm.currentLevel + " failed", MenuSeconds);
        lm.Delayed(MenuSeconds, lm.FailedMenuClosed);
    }

    public void ShowCompleteWord(LevelManager lm)
    {
        if (lm.CompleteWord is not null) lm.CompleteWord.SetActive(true);
        else SessionBanner.Show("Sweet!", BannerSeconds);
    }

    public void OpenSettings(LevelManager lm)
    {
        if (lm.settingsMenu is not null) lm.settingsMenu.SetActive(true);
    }

    public void BackOnMap(LevelManager lm) => Log.Info("SimpleMenus.BackOnMap() :: the back key on the map does nothing here");

    public void OpenItemChanger(Item item) { }
}
