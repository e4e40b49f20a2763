using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>A number of the wallet on a label: written again when its value changes, with a short pop.</summary>
public abstract class AmountLabel : Component
{
    public Text? label;
    /// <summary>Words before the number ("Coins: "), or none.</summary>
    public string prefix = "";
    private int shown = int.MinValue;

    /// <summary>The value to show, or null while there is none.</summary>
    protected abstract int? Value { get; }

    protected abstract void Subscribe(Action changed);

    protected abstract void Unsubscribe(Action changed);

    protected override void OnEnable()
    {
        Subscribe(Changed);
        shown = int.MinValue;
        Show(false);
    }

    // A label given after the component was added is filled here.
    protected override void Start() => Show(false);

    protected override void OnDisable() => Unsubscribe(Changed);

    private void Changed() => Show(true);

    private void Show(bool pop)
    {
        if (label is null || Value is not { } value || value == shown) return;
        shown = value;
        if (prefix.Length == 0) label.SetNumber(value);
        else label.text = prefix + value;
        if (pop) NumberPop.Play(label.transform);
    }
}
