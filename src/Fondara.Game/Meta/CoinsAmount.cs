namespace Fondara.Game.Meta;

/// <summary>The coin balance on a label, refreshed at every change of the wallet.</summary>
public class CoinsAmount : AmountLabel
{
    protected override int? Value => InitScript.Instance?.Gems;
    protected override void Subscribe(Action changed) => InitScript.OnWalletChanged += changed;
    protected override void Unsubscribe(Action changed) => InitScript.OnWalletChanged -= changed;
}
