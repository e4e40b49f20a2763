using Fondara.Engine;
using Fondara.Game.Platform;

namespace Fondara.Game.Services;

/// <summary>
/// The game's way to adverts: interstitials and rewarded videos handed to the ad network of
/// <see cref="OutsideWorld.Adverts"/> (on the desktop a simulated one that shows nothing).
/// </summary>
public static class Advertising
{
    /// <summary>True while a rewarded video could be shown: the video buttons show only then.</summary>
    public static bool IsRewardedAvailable => OutsideWorld.Adverts.IsRewardedVideoLoaded;

    /// <summary>An interstitial, or at once <paramref name="onComplete"/> when none is loaded.</summary>
    public static void ShowInterstitial(Action onComplete)
    {
        var network = OutsideWorld.Adverts;
        if (!network.IsInterstitialLoaded)
        {
            Log.Info("Advertising.ShowInterstitial() :: no interstitial loaded; none shown");
            onComplete();
            return;
        }
        network.ShowInterstitial(onComplete);
    }

    /// <summary>A rewarded video; with none loaded nothing happens and <paramref name="onComplete"/> is not called.</summary>
    public static void ShowRewardingVideo(Action<bool> onComplete)
    {
        var network = OutsideWorld.Adverts;
        if (!network.IsRewardedVideoLoaded)
        {
            Log.Info("Advertising.ShowRewardingVideo() :: no rewarded video loaded; none shown");
            return;
        }
        network.ShowRewardedVideo(onComplete);
    }
}
