using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The buttons that move between the map, the level and the popups.</summary>
public partial class AnimationEventManager
{
    /// <summary>Play, by popup: start the level, resume it, or leave a lost one.</summary>
    public void Play()
    {
        if (!Popup.IsShown) return;
        switch (gameObject.name)
        {
            case "MenuPlay": StartLevel(); break;
            case "MenuPause":
                Click();
                CloseMenu();
                break;
            case "MenuFailed":
                Click();
                Popup.Close();
                Session?.FailedMenuClosed();
                break;
            case "MenuPreGameOver": BuyContinue(null); break;
        }
    }

    /// <summary>The pre-play menu's play: a life is spent and the level is prepared; with no life the life shop opens above.</summary>
    private void StartLevel()
    {
        Click();
        if (!LevelStarter.Start()) return;
        Popup.Close();
    }

    /// <summary>From the complete popup: the next level's pre-play menu, on the map of a fresh scene.</summary>
    public void Next()
    {
        if (!Popup.IsShown) return;
        Click();
        if (gameObject.name != "MenuComplete")
        {
            CloseMenu();
            return;
        }
        Popup.Close();
        Session?.PlayNextLevel();
    }

    /// <summary>The same level again, from its pre-play menu in a fresh scene.</summary>
    public void Again()
    {
        if (!Popup.IsShown) return;
        Click();
        Popup.Close();
        Session?.RetryLevel();
    }

    /// <summary>Leaves the level for the map (the level counts as abandoned).</summary>
    public void BackToMap()
    {
        if (!Popup.IsShown) return;
        Click();
        Popup.Close();
        Session?.SettingsClosed();
    }

    /// <summary>The help screens, from their first page shown again.</summary>
    public void Info()
    {
        Click();
        if (MenuReference.THIS?.Tutorials is not { } help) return;
        help.SetActive(false);
        PopupStack.Show(help);
    }

    /// <summary>The booster information popup.</summary>
    public void ShowInfo()
    {
        Click();
        if (Named("BoostInfo") is { } info) PopupStack.Show(info);
    }

    /// <summary>Shows <paramref name="menu"/> when hidden, hides it when shown.</summary>
    public void OpneMenu(GameObject menu)
    {
        Click();
        if (!menu.activeSelf) PopupStack.Show(menu);
        else if (menu.GetComponent<Popup>() is { } other) other.Close();
        else menu.SetActive(false);
    }

    /// <summary>The coin shop.</summary>
    public void BuyGems()
    {
        Click();
        OpenCoinShop();
    }

    /// <summary>The tutorial is over: play.</summary>
    public void PlayTutorial()
    {
        if (Session is { GameStatus: GameState.Tutorial } lm) lm.gameStatus = GameState.Playing;
    }

    public void SwishSound() => AudioManager.Play(MenuSounds.swish[1]);

    /// <summary>Asks whether to quit the game (the map's back key and its quit button).</summary>
    public static void AskQuit()
    {
        if (Named("QuitGame") is { } ask) PopupStack.Show(ask);
    }

    /// <summary>The quit question's yes.</summary>
    public void Quit()
    {
        Click();
        Log.Info("AnimationEventManager.Quit() :: the player quits the game");
        Popup.Close();
        Application.Quit();
    }

    /// <summary>Short of coins: the coin shop opens above; without one, the popup says so.</summary>
    private void OpenCoinShop()
    {
        if (MenuReference.THIS?.GemsShop is { } shop)
        {
            PopupStack.Show(shop);
            return;
        }
        Log.Info("AnimationEventManager.OpenCoinShop() :: not enough coins, and there is no coin shop in the scene");
        if (transform.FindDeep("Message")?.gameObject.GetComponent<Text>() is { } message) message.text = "Not enough coins";
    }
}
