/*
 * Answers the session's requests for menus by showing popups found in the scene, mostly through
 * MenuReference. The pre-play menu queues behind popups already on show, while the others open on
 * top at once. Where a popup is missing, the callback that carries the session on runs immediately
 * instead.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The session's menus as popups of the scene (<see cref="MenuReference"/>); the words as banners.</summary>
public sealed class PopupMenus : ISessionMenus
{
    public const float WordSeconds = 1.5f;

    private static MenuReference? Menus => MenuReference.THIS;

    public void ShowMenuPlay(int level)
    {
        // Must come first: a level that does not open gets neither the menu nor the direct start
        // below.
        if (!LevelStarter.Open(level)) return;
        if (Menus?.MenuPlay is { } menu) PopupStack.Queue(menu);
        else
        {
            Log.Warning("PopupMenus.ShowMenuPlay() :: no pre-play menu in the scene; the level starts at once");
            LevelStarter.Start();
        }
    }

    public void ShowPrePlay(LevelManager lm) => ShowOr(Menus?.PrePlay, lm.PrePlayBannerFinished);

    public void ShowFailedWord(LevelManager lm)
    {
        if (lm.FailedWord is not null) lm.FailedWord.SetActive(true);
        else SessionBanner.Show(ResultTexts.LossReason(lm), WordSeconds);
    }

    public void ShowPreFailed(LevelManager lm)
    {
        // In any other state the call must neither show the offer nor run FailureOfferFinished.
        if (lm.GameStatus != GameState.PreFailed) return;
        ShowOr(Menus?.PreFailed, lm.FailureOfferFinished);
    }

    public void ShowMenuComplete(LevelManager lm) => ShowOr(Menus?.MenuComplete, lm.CompleteMenuClosed);

    public void ShowMenuFailed(LevelManager lm) => ShowOr(Menus?.MenuFailed, lm.FailedMenuClosed);

    public void ShowCompleteWord(LevelManager lm)
    {
        if (lm.CompleteWord is not null) lm.CompleteWord.SetActive(true);
        else SessionBanner.Show("Sweet!", WordSeconds);
    }

    public void Escape(LevelManager lm)
    {
        // A popup that is still closing also takes the key, so Settings cannot open until it has
        // gone.
        if (PopupStack.HandleEscape()) return;
        if (lm.GameStatus == GameState.Playing) ShowOr(Menus?.Settings, null);
        else if (lm.GameStatus == GameState.Map) AnimationEventManager.AskQuit();
    }

    public void FocusLost(LevelManager lm)
    {
        // Top skips closing popups, so losing the focus while the last one closes still pauses the
        // level.
        if (lm.GameStatus != GameState.Playing || PopupStack.Top is not null) return;
        Log.Info("PopupMenus.FocusLost() :: the window lost the focus; the level pauses");
        ShowOr(AnimationEventManager.Named("MenuPause"), null);
    }

    public void OpenItemChanger(Item item) { }

    /// <summary>Shows the popup; a scene without it goes on at once, so that a level never waits for a menu it does not have.</summary>
    private static void ShowOr(GameObject? popup, Action? without)
    {
        if (popup is not null)
        {
            // The callback is not run on this path; it stands in only for an absent popup.
            PopupStack.Show(popup);
            return;
        }
        Log.Warning("PopupMenus :: a popup is missing from the scene; the session goes on without it");
        // Settings and pause pass null, so without their popup only the warning is logged and play
        // continues.
        without?.Invoke();
    }
}
