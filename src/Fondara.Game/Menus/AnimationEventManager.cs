using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>
/// The one controller of every popup: it decides from the popup's name what to prepare when it shows, what to do
/// once it has opened, what closing it means for the session and what its buttons do.
/// </summary>
public partial class AnimationEventManager : Component
{
    private Popup? popup;

    /// <summary>The popup's motion.</summary>
    public Popup Popup => popup ??= GetComponent<Popup>() ?? gameObject.AddComponent<Popup>();

    private static LevelManager? Session => LevelManager.THIS is { } lm && lm ? lm : null;

    /// <summary>A level is on (any state but the map).</summary>
    private static bool InLevel => Session is { } lm && lm.GameStatus != GameState.Map;

    protected override void OnEnable()
    {
        switch (gameObject.name)
        {
            case "PreFailed": PreFailedShown(); break;
            case "Settings":
            case "MenuPause": ShowSwitches(); break;
            case "MenuComplete": HideStars(); break;
        }
        if (ClosesWhenALevelStarts) LevelManager.OnEnterGame += closeOnLevel ??= CloseMenu;
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        if (closeOnLevel is not null) LevelManager.OnEnterGame -= closeOnLevel;
    }

    private GameStateEvents? closeOnLevel;

    /// <summary>The popups of the map go when a level starts, however it was started.</summary>
    private bool ClosesWhenALevelStarts => gameObject.name is "MenuPlay" or "BoostInfo" or "QuitGame";

    // The failure offer goes as soon as the level is no longer failed (a video or a purchase continued it, or it was lost).
    protected override void Update()
    {
        if (gameObject.name == "PreFailed" && Popup.IsShown && Session is { } lm && lm.GameStatus != GameState.PreFailed) Popup.Close();
    }

    /// <summary>The opening animation has played (and a banner its hold).</summary>
    public void OnFinished()
    {
        switch (gameObject.name)
        {
            case "MenuComplete": StartResultRoutines(); break;
            case "MenuPlay": InitBoosts(); break;
            case "MenuPause":
            case "Settings":
                if (Session is { GameStatus: GameState.Playing } playing) playing.gameStatus = GameState.Pause;
                break;
            case "PrePlay":
                CloseMenu();
                Session?.PrePlayBannerFinished();
                break;
            case "PreFailed": PreFailedFinished(); break;
            case "MenuGameOver": GameOverFinished(); break;
        }
    }

    /// <summary>The back key, given to the top popup only.</summary>
    public void OnEscape()
    {
        switch (gameObject.name)
        {
            case "MenuPlay":
            case "Settings":
            case "BoostInfo":
            case "GemsShop":
            case "LiveShop":
            case "BoostShop":
            case "Reward":
            case "Tutorials":
            case "QuitGame":
            case "MenuPause":
            case "MenuComplete":
            case "MenuFailed":
                CloseMenu();
                break;
            // Banners and the failure offer run to their end: the key does nothing else meanwhile.
        }
    }

    /// <summary>Closes the popup and applies what closing it means (the close button, the back key, "Next").</summary>
    public void CloseMenu()
    {
        if (!Popup.IsShown) return;
        Popup.Close();
        var lm = Session;
        switch (gameObject.name)
        {
            case "MenuPreGameOver": ShowGameOver(); break;
            case "MenuComplete": lm?.CompleteMenuClosed(); break;
            case "MenuFailed": lm?.FailedMenuClosed(); break;
            // Leaving the pause or the settings of a level plays on; leaving the level has a button of its own.
            case "MenuPause":
            case "Settings":
                lm?.ResumePlay();
                break;
            default:
                if (lm is { GameStatus: GameState.Pause } && InLevel) lm.gameStatus = GameState.WaitAfterClose;
                break;
        }
    }

    /// <summary>A popup of the scene by name (under the global canvas), or null.</summary>
    public static GameObject? Named(string name) => MenuReference.THIS?.Named(name);

    private static void Click() => AudioManager.Play(MenuSounds.click);
}
