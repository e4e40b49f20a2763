using Fondara.Game.Platform;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>An ad network the test drives: whether adverts are loaded, whether a video is watched to the end, and what was shown.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    public bool interstitialLoaded = true;
    public bool rewardedLoaded = true;
    public bool watchToTheEnd = true;
    public int interstitialsShown, videosShown;

    public bool IsInterstitialLoaded => interstitialLoaded;
    public bool IsRewardedVideoLoaded => rewardedLoaded;

    public void ShowInterstitial(Action onClosed)
    {
        interstitialsShown++;
        onClosed();
    }

    public void ShowRewardedVideo(Action<bool> onResult)
    {
        videosShown++;
        onResult(watchToTheEnd);
    }
}
