using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>
/// The menus and banners the session opens. Each tells the session when it is done through the controller's
/// methods named in its description.
/// </summary>
public interface ISessionMenus
{
    /// <summary>The pre-play menu of a level on the map; its play goes on with <see cref="LevelStarter.Start"/>. It waits while another popup shows.</summary>
    void ShowMenuPlay(int level);

    /// <summary>The target banner before play; when it has played, <see cref="LevelManager.PrePlayBannerFinished"/>.</summary>
    void ShowPrePlay(LevelManager lm);

    /// <summary>The failure word, a second after the level is lost.</summary>
    void ShowFailedWord(LevelManager lm);

    /// <summary>The offer to continue: <see cref="LevelManager.ContinueFailedLevel"/> on accepting; when its banner has run out, <see cref="LevelManager.FailureOfferFinished"/>.</summary>
    void ShowPreFailed(LevelManager lm);

    /// <summary>The complete menu; it goes on with <see cref="LevelManager.PlayNextLevel"/>, <see cref="LevelManager.RetryLevel"/> or, closed, <see cref="LevelManager.CompleteMenuClosed"/>.</summary>
    void ShowMenuComplete(LevelManager lm);

    /// <summary>The failed menu; it goes on with <see cref="LevelManager.RetryLevel"/> or, closed, <see cref="LevelManager.FailedMenuClosed"/>.</summary>
    void ShowMenuFailed(LevelManager lm);

    /// <summary>The word shown when the level-end sequence starts.</summary>
    void ShowCompleteWord(LevelManager lm);

    /// <summary>The back key was released: the top popup takes it; otherwise a level in play pauses and the map asks whether to quit.</summary>
    void Escape(LevelManager lm);

    /// <summary>The game lost the focus (or was minimised) during play: the level pauses.</summary>
    void FocusLost(LevelManager lm);

    /// <summary>The debug menu that changes an item (secondary button on it).</summary>
    void OpenItemChanger(Item item);
}
