using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>Builds the popups on the global canvas with their references, and the buttons of the level and the map that open them.</summary>
public static class MenuScene
{
    public static MenuReference Build(Transform canvas)
    {
        var refs = canvas.gameObject.AddComponent<MenuReference>();
        refs.MenuPlay = PlayPopups.BuildMenuPlay(canvas);
        refs.PrePlay = PlayPopups.BuildPrePlay(canvas);
        PlayPopups.BuildBoostInfo(canvas);
        PausePopups.BuildMenuPause(canvas);
        refs.Settings = PausePopups.BuildSettings(canvas);
        PausePopups.BuildQuitGame(canvas);
        refs.MenuComplete = ResultPopups.BuildMenuComplete(canvas);
        refs.MenuFailed = ResultPopups.BuildMenuFailed(canvas);
        refs.PreFailed = FailurePopups.BuildPreFailed(canvas);
        FailurePopups.BuildMenuPreGameOver(canvas);
        FailurePopups.BuildMenuGameOver(canvas);
        canvas.gameObject.AddComponent<FocusPause>();
        return refs;
    }

    /// <summary>The pause button of a level, at the top left of its window.</summary>
    public static Button AddPauseButton(GameObject levelView)
    {
        var button = UiParts.TextButton(levelView.transform, "Pause", "II", new Vector2(56f, -56f), new Vector2(76f, 76f), OpenPause);
        button.GetComponent<UIRect>()!.anchor = new Vector2(0f, 1f);
        button.GetComponent<Image>()!.color = PopupLook.Back;
        return button;
    }

    /// <summary>The settings button of the map, at its bottom left.</summary>
    public static Button AddSettingsButton(GameObject mapView)
    {
        var button = UiParts.TextButton(mapView.transform, "SettingsButton", "Settings", new Vector2(120f, 50f), new Vector2(190f, 64f), OpenSettings);
        button.GetComponent<UIRect>()!.anchor = Vector2.Zero;
        button.GetComponent<Image>()!.color = PopupLook.Back;
        return button;
    }

    private static void OpenPause()
    {
        AudioManager.Play(MenuSounds.click);
        if (LevelManager.THIS is { GameStatus: GameState.Playing } && AnimationEventManager.Named("MenuPause") is { } pause) PopupStack.Show(pause);
    }

    private static void OpenSettings()
    {
        AudioManager.Play(MenuSounds.click);
        if (MenuReference.THIS?.Settings is { } settings) PopupStack.Show(settings);
    }
}
