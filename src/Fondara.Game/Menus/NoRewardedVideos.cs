using Fondara.Engine;
using Fondara.Game.Meta;

namespace Fondara.Game.Menus;

/// <summary>No advert network: no video is ever available, so no popup offers one.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public bool IsAvailable => false;

    public void Show(RewardsType reward, Action<bool> finished)
    {
        Log.Info("NoRewardedVideos.Show() :: no advert network in this game; no video for " + reward);
        finished(false);
    }
}
