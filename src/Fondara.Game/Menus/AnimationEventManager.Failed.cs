using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Meta;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The failure offer, the game-over popups and the continue they sell.</summary>
public partial class AnimationEventManager
{
    private Button? buyButton;
    private bool videoRunning;

    private void PreFailedShown()
    {
        buyButton ??= transform.Find("Image/Buttons/Buy")?.gameObject.GetComponent<Button>();
        if (buyButton is not null) buyButton.interactable = true;
        videoRunning = false;
        if (transform.FindDeep("Message")?.gameObject.GetComponent<Text>() is { } message) message.text = "";
    }

    private bool PreFailedOffersVideo() => gameObject.name == "PreFailed" && !Popup.IsOpen && MenuLinks.Videos.IsAvailable;

    /// <summary>The offer's countdown has run out: with nothing added the level is lost.</summary>
    private void PreFailedFinished()
    {
        ShowVideo(false);
        Popup.Close();
        if (Session is { } lm && lm.levelData.limit < 1) lm.FailureOfferFinished();
    }

    /// <summary>Continue for coins: short of them the coin shop opens; otherwise they are spent once and play goes on.</summary>
    public void BuyFailed(Button button)
    {
        if (!Popup.IsShown || !button.interactable) return;
        BuyContinue(button);
    }

    private void BuyContinue(Button? button)
    {
        Click();
        if (Session is not { GameStatus: GameState.PreFailed } lm) return;
        if (!BoosterWallet.SpendGems(lm.FailedCost))
        {
            OpenCoinShop();
            return;
        }
        if (button is not null) button.interactable = false;
        Log.Info("AnimationEventManager.BuyFailed() :: levelStarted " + lm.currentLevel + " coinsRevive");
        GoOnFailed();
    }

    /// <summary>Play goes on with more moves or seconds; the offer goes away.</summary>
    public void GoOnFailed()
    {
        Popup.speed = 1f;
        Popup.Close();
        Session?.ContinueFailedLevel();
    }

    /// <summary>The countdown stops while the player decides.</summary>
    public void WaitForGiveUp() => Popup.speed = 0f;

    /// <summary>The player declines: the countdown runs out at once and the level is lost.</summary>
    public void GiveUp()
    {
        if (!Popup.IsShown) return;
        Click();
        Popup.SkipToEnd();
    }

    /// <summary>A rewarded video for what the popup offers; the continue, when watched, goes on with the level.</summary>
    public void ShowAds()
    {
        if (!Popup.IsShown || videoRunning || !MenuLinks.Videos.IsAvailable) return;
        Click();
        var reward = gameObject.name switch
        {
            "PreFailed" => RewardsType.GetGoOn,
            "LiveShop" => RewardsType.GetLifes,
            _ => RewardsType.GetGems,
        };
        videoRunning = true;
        WaitForGiveUp();
        MenuLinks.Videos.Show(reward, watched =>
        {
            videoRunning = false;
            if (!this || !Popup.IsShown) return;
            if (reward != RewardsType.GetGoOn) CloseMenu();
            else if (watched && Session is { GameStatus: GameState.PreFailed }) GoOnFailed();
            else Popup.speed = 1f;
        });
    }

    /// <summary>The game-over popup, with its sound.</summary>
    private static void ShowGameOver()
    {
        AudioManager.Play(MenuSounds.gameOver[1]);
        if (Named("MenuGameOver") is { } over) PopupStack.Show(over);
    }

    /// <summary>The game-over popup has played: it closes, and a level still waiting on its failure is lost.</summary>
    private void GameOverFinished()
    {
        Popup.Close();
        if (Session is { GameStatus: GameState.PreFailed } lm) lm.FailureOfferFinished();
    }
}
