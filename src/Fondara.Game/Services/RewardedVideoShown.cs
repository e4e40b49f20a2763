using Fondara.Engine;

namespace Fondara.Game.Services;

/// <summary>On a popup: shows its watch-a-video button only while a rewarded video is available.</summary>
public class RewardedVideoShown : Component
{
    public GameObject? button;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var available = Advertising.IsRewardedAvailable;
        if (button is not null && button.activeSelf != available) button.SetActive(available);
    }
}
