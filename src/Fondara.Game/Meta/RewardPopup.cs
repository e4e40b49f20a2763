using Fondara.Engine;
using Fondara.Game.Menus;

namespace Fondara.Game.Meta;

/// <summary>The reward popup ("Reward"): the picture of what a video paid and its words.</summary>
public class RewardPopup : Component
{
    public const string MenuName = "Reward";

    /// <summary>The popup of the scene, or null.</summary>
    public static RewardPopup? Instance => AnimationEventManager.Named(MenuName)?.GetComponent<RewardPopup>();

    public Image? picture;
    public Text? words;

    public static void Show(RewardsType type, string text)
    {
        if (Instance is not { } popup) return;
        if (popup.picture is not null) popup.picture.sprite = type == RewardsType.GetGems ? WalletSprites.Coin : WalletSprites.Heart;
        if (popup.words is not null) popup.words.text = text;
        PopupStack.Show(popup.gameObject);
    }
}
