namespace Fondara.Engine;

/// <summary>
/// A horizontal value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing and dragging
/// across its element. Optional <see cref="fill"/> and <see cref="handle"/> elements follow the value.
/// </summary>
public sealed class Slider : Component
{
    private float valueField;

    public float minValue;
    public float maxValue = 1f;
    public bool interactable = true;
    public SliderValueChangedEvent onValueChanged = new();

    /// <summary>Stretched from the left edge to the value (anchored at its left edge, inside this element).</summary>
    public UIRect? fill;
    /// <summary>Put at the value along the element.</summary>
    public UIRect? handle;

    /// <summary>Clamped between the bounds; a change raises <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => Clamp(valueField);
        set
        {
            var v = Clamp(value);
            if (v == valueField) return;
            valueField = v;
            UpdateVisuals();
            onValueChanged.Invoke(v);
        }
    }

    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * Mathf.Clamp01(value);
    }

    public bool isDragged { get; internal set; }

    public void SetValueWithoutNotify(float v)
    {
        valueField = Clamp(v);
        UpdateVisuals();
    }

    protected internal override void OnEnable() => UpdateVisuals();

    protected internal override void OnDisable() => isDragged = false;

    protected internal override void OnCloned() => onValueChanged = onValueChanged.Copy();

    /// <summary>Sets the value from a screen point across this element's rectangle.</summary>
    internal void DragTo(Vector2 screenPoint)
    {
        var r = GetComponent<UIRect>();
        if (r is null) return;
        var sr = r.ScreenRect();
        normalizedValue = sr.width <= 0f ? 0f : (screenPoint.X - sr.x) / sr.width;
    }

    private float Clamp(float v)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        return v < lo ? lo : v > hi ? hi : v;
    }

    private void UpdateVisuals()
    {
        var r = GetComponent<UIRect>();
        if (r is null) return;
        var t = normalizedValue;
        var w = r.size.X;
        if (fill is not null && fill)
        {
            fill.size = new Vector2(w * t, fill.size.Y);
            fill.transform.localPosition = new Vector2(-w * 0.5f + w * t * 0.5f, fill.transform.localPosition.Y);
        }
        if (handle is not null && handle)
            handle.transform.localPosition = new Vector2(-w * 0.5f + w * t, handle.transform.localPosition.Y);
    }
}
