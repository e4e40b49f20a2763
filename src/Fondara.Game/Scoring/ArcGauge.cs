using Fondara.Engine;

namespace Fondara.Game.Scoring;

/// <summary>
/// A bar bent into an arc of beads: <see cref="fillAmount"/> 0 to 1 lights the beads from <see cref="startAngle"/>
/// to <see cref="endAngle"/> (degrees, counter-clockwise). Beads change colour only when the lit count changes.
/// </summary>
public class ArcGauge : Component
{
    public float fillAmount;
    public float startAngle = 120f;
    public float endAngle = 420f;
    public float radius = 100f;
    public int beads = 48;
    public float beadSize = 14f;
    public string beadSprite = "bead";
    public Color litColor = new(1f, 0.8f, 0.25f);
    public Color darkColor = new(1f, 1f, 1f, 0.16f);

    private readonly List<Image> made = new(64);
    private int lit = -1;

    /// <summary>The beads, first at <see cref="startAngle"/>.</summary>
    public IReadOnlyList<Image> Beads => made;

    /// <summary>How many beads are lit now.</summary>
    public int Lit => Math.Max(lit, 0);

    protected override void Start()
    {
        for (var i = 0; i < beads; i++)
        {
            var angle = (startAngle + (endAngle - startAngle) * i / (beads - 1f)) * Mathf.Deg2Rad;
            var go = new GameObject("Bead" + i);
            go.transform.SetParent(transform, false);
            go.transform.localPosition = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
            go.AddComponent<UIRect>().size = new Vector2(beadSize, beadSize);
            var image = go.AddComponent<Image>();
            image.sprite = beadSprite;
            image.raycastTarget = false;
            image.color = darkColor;
            made.Add(image);
        }
        lit = -1;
    }

    protected override void LateUpdate()
    {
        var count = made.Count == 0 ? 0 : (int)MathF.Floor(Mathf.Clamp01(fillAmount) * (made.Count - 1) + 0.5f) + (fillAmount > 0f ? 1 : 0);
        count = Math.Min(count, made.Count);
        if (count == lit) return;
        lit = count;
        for (var i = 0; i < made.Count; i++) made[i].color = i < count ? litColor : darkColor;
    }
}
