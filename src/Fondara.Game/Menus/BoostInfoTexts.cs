using Fondara.Engine;
using Fondara.Game.Boosters;

namespace Fondara.Game.Menus;

/// <summary>The booster information: each booster's name and what it does, read from its shop product when shown.</summary>
public class BoostInfoTexts : Component
{
    public BoostType[] types = Array.Empty<BoostType>();
    public Text[] texts = Array.Empty<Text>();

    protected override void OnEnable()
    {
        for (var i = 0; i < types.Length && i < texts.Length; i++)
            texts[i].text = BoostShop.Product(types[i]) is { } product ? product.name + ": " + product.description.Replace('\n', ' ') : types[i].ToString();
    }
}
