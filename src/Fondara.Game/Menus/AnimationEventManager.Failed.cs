using Fondara.Engine;
using Fondara.Game.Meta;
using Fondara.Game.Store;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The failure offer, the game-over popups and the continue they sell.</summary>
public partial class AnimationEventManager
{
    private Button? buyButton;

    private void PreFailedShown()
    {
        buyButton ??= transform.Find("Image/Buttons/Buy")?.gameObject.GetComponent<Button>();
        if (buyButton is not null) buyButton.interactable = true;
        if (transform.FindDeep("Message")?.gameObject.GetComponent<Text>() is { } message) message.text = "";
    }

    /// <summary>The offer's countdown has run out: with nothing added the level is lost.</summary>
    private void PreFailedFinished()
    {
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
        if (InitScript.Instance is not { } wallet || !wallet.SpendGems(lm.FailedCost))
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

    /// <summary>A rewarded video for what the popup offers; the offer's countdown waits while it plays.</summary>
    public void ShowAds()
    {
        if (!Popup.IsShown || InitScript.Instance is not { } player) return;
        Click();
        if (gameObject.name == "PreFailed") WaitForGiveUp();
        player.ShowAds(gameObject.name);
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
