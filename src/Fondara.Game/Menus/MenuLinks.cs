using Fondara.Engine;

namespace Fondara.Game.Menus;

/// <summary>What the popups reach outside the session: the rewarded videos of the advert facade.</summary>
public static class MenuLinks
{
    private sealed class State
    {
        internal IRewardedVideos videos = new NoRewardedVideos();
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>The rewarded videos; the player state puts its advert facade here.</summary>
    public static IRewardedVideos Videos { get => S.videos; set => S.videos = value; }
}
