namespace Fondara.Game.Meta;

/// <summary>The number of lives on a label, refreshed at every change of the count.</summary>
public class LivesAmount : AmountLabel
{
    protected override int? Value => LifesManager.Instance?.Lifes;
    protected override void Subscribe(Action changed) => LifesManager.OnLifesChanged += changed;
    protected override void Unsubscribe(Action changed) => LifesManager.OnLifesChanged -= changed;
}
