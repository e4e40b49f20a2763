namespace Fondara.Game.Platform;

/// <summary>The advertising network: interstitials and rewarded videos with their completion callbacks.</summary>
public interface IAdNetwork
{
    bool IsInterstitialLoaded { get; }

    bool IsRewardedVideoLoaded { get; }

    /// <summary>Shows an interstitial; <paramref name="onClosed"/> runs when it is gone (at once when none could show).</summary>
    void ShowInterstitial(Action onClosed);

    /// <summary>Shows a rewarded video; <paramref name="onResult"/> gets true when it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool> onResult);
}
