namespace Fondara.Engine;

/// <summary>
/// Keeps an element inside its canvas's area: scaled down, never up, when the area is narrower or lower than the
/// element and its margin (a wide strip in a portrait window), and back to full size when it fits again. It sets
/// the element's scale: put it on an element whose scale nothing else animates.
/// </summary>
public sealed class FitInCanvas : Component
{
    /// <summary>Canvas units kept free between the element and each edge of the area.</summary>
    public float margin = 10f;

    private Vector2 fittedFor;

    protected internal override void OnEnable()
    {
        fittedFor = default;
        Fit();
    }

    protected internal override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<UIRect>() is not { } rect || rect.canvas is not { } canvas) return;
        var area = canvas.Size;
        if (area == fittedFor || rect.size.X <= 0f || rect.size.Y <= 0f) return;
        fittedFor = area;
        var k = MathF.Min((area.X - 2f * margin) / rect.size.X, (area.Y - 2f * margin) / rect.size.Y);
        transform.localScale = new Vector2(Math.Clamp(k, 0.1f, 1f));
    }
}
