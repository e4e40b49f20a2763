using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>The reward popup ("Reward"): the picture of what a video paid and its words.</summary>
public class RewardPopup : Component
{
    public const string MenuName = "Reward";

    public static RewardPopup? Instance
    {
        get => HostContext.Current.Instance<RewardPopup>() is { } found && found ? found : null;
        private set => HostContext.Current.SetInstance(value);
    }

    public Image? picture;
    public Text? words;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (HostContext.Current.Instance<RewardPopup>() == this) Instance = null;
    }

    public static void Show(RewardsType type, string text)
    {
        if (Instance is not { } popup) return;
        if (popup.picture is not null) popup.picture.sprite = type == RewardsType.GetGems ? WalletSprites.Coin : WalletSprites.Heart;
        if (popup.words is not null) popup.words.text = text;
        popup.gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);
}
