using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>The coin balance on a label, written again only when it changes.</summary>
public class CoinsLabel : Component
{
    public Text? label;
    private int shown = -1;

    protected override void Update()
    {
        var gems = SessionLinks.Boosters.Gems;
        if (gems == shown || label is null) return;
        shown = gems;
        label.text = "Coins: " + gems;
    }
}
