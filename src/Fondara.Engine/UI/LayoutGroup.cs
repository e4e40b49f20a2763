namespace Fondara.Engine;

/// <summary>
/// Lines up the active child elements in child order, in a row (left to right) or a column (top to bottom),
/// centred inside this element less its padding. Runs after Update every frame, or on <see cref="Arrange"/>.
/// </summary>
public sealed class LayoutGroup : Component
{
    public bool vertical;
    public float spacing;
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var own = GetComponent<UIRect>();
        var box = own is null ? Vector2.Zero : own.size;
        var children = transform.Children;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Laid(children[i]) is not { } r) continue;
            total += Extent(r);
            count++;
        }
        if (count == 0) return;
        total += spacing * (count - 1);

        var inner = vertical ? box.Y - paddingTop - paddingBottom : box.X - paddingLeft - paddingRight;
        var across = vertical ? (paddingLeft - paddingRight) * 0.5f : (paddingBottom - paddingTop) * 0.5f;
        // Distance from the start edge (left, or top) to the first child.
        var cursor = (vertical ? paddingTop : paddingLeft) + (inner - total) * 0.5f;
        var startEdge = (vertical ? box.Y : box.X) * 0.5f;
        for (var i = 0; i < children.Count; i++)
        {
            if (Laid(children[i]) is not { } r) continue;
            var extent = Extent(r);
            var along = cursor + extent * 0.5f - startEdge;
            r.transform.localPosition = vertical ? new Vector2(across, -along) : new Vector2(along, across);
            cursor += extent + spacing;
        }
    }

    private static UIRect? Laid(Transform child) =>
        child.gameObject.activeSelf ? child.gameObject.GetComponent<UIRect>() : null;

    private float Extent(UIRect r) =>
        MathF.Abs(vertical ? r.size.Y * r.transform.localScale.Y : r.size.X * r.transform.localScale.X);
}
