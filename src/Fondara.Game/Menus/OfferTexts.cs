using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The continue offer's texts when it shows (what is added, for how many coins) and its countdown bar.</summary>
public class OfferTexts : Component
{
    public Image? countdown;
    private Popup? popup;
    private float shownFill = -1f;

    protected override void OnEnable()
    {
        popup ??= GetComponent<Popup>();
        shownFill = -1f;
        if (LevelManager.THIS is not { levelData: not null } lm || !lm) return;
        var time = lm.levelData.limitType == LIMIT.TIME;
        if (transform.FindDeep("Title")?.gameObject.GetComponent<Text>() is { } title && gameObject.name == "PreFailed")
            title.text = time ? "Out of time!" : "Out of moves!";
        if (transform.Find("Image/Offer")?.gameObject.GetComponent<Text>() is { } offer)
            offer.text = "Play on with " + (time ? lm.ExtraFailedSecs + " more seconds" : lm.ExtraFailedMoves + " more moves");
        if (transform.FindDeep("Buy") is { } buy && buy.FindDeep("Label")?.gameObject.GetComponent<Text>() is { } buyText)
            buyText.text = "Continue: " + lm.FailedCost + " coins";
        if (transform.Find("Image/Play")?.FindDeep("Label")?.gameObject.GetComponent<Text>() is { } playText)
            playText.text = "Continue: " + lm.FailedCost + " coins";
    }

    // The bar shrinks with the countdown; a still bar (the player deciding) changes nothing.
    protected override void Update()
    {
        if (countdown is null || popup is null) return;
        var fill = 1f - popup.Progress;
        if (fill == shownFill) return;
        shownFill = fill;
        countdown.fillAmount = fill;
    }
}
