using Fondara.Engine;

namespace Fondara.Game.Platform;

/// <summary>
/// The advertising network until adverts are built: it says in the log what it would show and shows nothing.
/// No rewarded video is ever available, so the video buttons stay hidden.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public bool IsInterstitialLoaded => false;

    public bool IsRewardedVideoLoaded => false;

    public void ShowInterstitial(Action onClosed)
    {
        Log.Info("SimulatedAdNetwork.ShowInterstitial() :: simulated: an interstitial would show here; none is shown");
        onClosed();
    }

    public void ShowRewardedVideo(Action<bool> onResult)
    {
        Log.Info("SimulatedAdNetwork.ShowRewardedVideo() :: simulated: no rewarded video is available; nothing is shown or paid");
        onResult(false);
    }
}
