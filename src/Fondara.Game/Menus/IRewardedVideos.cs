using Fondara.Game.Meta;

namespace Fondara.Game.Menus;

/// <summary>Rewarded videos as the popups use them: whether one can be shown now, and showing it.</summary>
public interface IRewardedVideos
{
    /// <summary>A video is loaded and may be shown now.</summary>
    bool IsAvailable { get; }

    /// <summary>Shows a video for <paramref name="reward"/>; <paramref name="finished"/> gets true when it was watched to its end.</summary>
    void Show(RewardsType reward, Action<bool> finished);
}
