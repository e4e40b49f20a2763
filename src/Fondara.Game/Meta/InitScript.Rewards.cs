using System.Collections;
using Fondara.Engine;
using Fondara.Game.Services;
using Fondara.Game.Session;
using Fondara.Game.Store;

namespace Fondara.Game.Meta;

/// <summary>
/// Rewarded videos: a menu's video button names the reward by the menu it sits on, the advert facade shows the
/// video, and a video watched to the end pays it (a life, coins, or the continue of a failed level).
/// </summary>
public partial class InitScript
{
    public const string GotOneLife = "You got one life!";
    public const string GotCoins = "You got {0} coins";
    /// <summary>Coins of a video from a shop.</summary>
    public const int ShopVideoGems = 50;

    /// <summary>What the pending rewarded video pays.</summary>
    public RewardsType currentReward = RewardsType.GetLifes;

    /// <summary>Coins a <see cref="RewardsType.GetGems"/> reward pays; a shop's video button sets <see cref="ShopVideoGems"/>.</summary>
    public int rewardedGems = 5;

    /// <summary>Raised once after every rewarded video watched to the end.</summary>
    public static event Action? OnRvWatched { add => S.onRvWatched += value; remove => S.onRvWatched -= value; }

    /// <summary>The video button of the menu named <paramref name="menuName"/>: chooses the reward and shows a video.</summary>
    public void ShowAds(string menuName)
    {
        switch (menuName)
        {
            case "GemsShop" or "ItemsShop":
                currentReward = RewardsType.GetGems;
                rewardedGems = ShopVideoGems;
                break;
            case "LiveShop":
                currentReward = RewardsType.GetLifes;
                break;
            case "PreFailed":
                currentReward = RewardsType.GetGoOn;
                break;
        }
        ShowRewardedAds();
    }

    public void ShowRewardedAds()
    {
        var state = LevelManager.THIS is { } lm && lm ? lm.GameStatus : GameState.Map;
        Log.Info("show Rewarded ads video in " + state);
        Advertising.ShowRewardingVideo(watched => StartCoroutine(AfterVideo(watched)));
    }

    // The video's answer comes from outside the frame: the reward is handled on the next one.
    private IEnumerator AfterVideo(bool watched)
    {
        yield return null;
        var reward = currentReward;
        if (!watched)
        {
            // A continue not watched ends the level.
            if (reward == RewardsType.GetGoOn && LevelManager.THIS is { GameStatus: GameState.PreFailed } lm && lm) lm.gameStatus = GameState.GameOver;
            yield break;
        }
        ShowReward(reward);
        S.onRvWatched?.Invoke();
    }

    /// <summary>Pays one reward.</summary>
    public void ShowReward(RewardsType type)
    {
        switch (type)
        {
            case RewardsType.GetLifes:
                LifesManager.Instance?.AddLife(1);
                LifeShop.Close();
                RewardPopup.Show(type, GotOneLife);
                break;
            case RewardsType.GetGems:
                AddGems(rewardedGems);
                GemsShop.Close();
                RewardPopup.Show(type, string.Format(System.Globalization.CultureInfo.InvariantCulture, GotCoins, rewardedGems));
                break;
            case RewardsType.GetGoOn:
                if (LevelManager.THIS is { GameStatus: GameState.PreFailed } lm && lm) lm.ContinueFailedLevel();
                break;
        }
    }
}
