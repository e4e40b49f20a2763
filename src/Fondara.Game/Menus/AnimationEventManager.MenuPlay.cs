using Fondara.Game.Boosters;

namespace Fondara.Game.Menus;

/// <summary>The pre-play menu's pre-level boosters.</summary>
public partial class AnimationEventManager
{
    /// <summary>Each pre-level booster button starts unchosen with its count shown.</summary>
    private void InitBoosts()
    {
        if (transform.Find("Image/Boosters") is not { } boosters) return;
        for (var i = 0; i < boosters.childCount; i++)
            boosters.GetChild(i).gameObject.GetComponent<BoostIcon>()?.InitBoost();
    }
}
