using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// A word over the board ("Sweet!", "No more matches"): when switched on it pops in at the centre of the view,
/// stays a moment, fades and switches itself off.
/// </summary>
public class FlashWord : Component
{
    public const float PopSeconds = 0.25f;
    public const float HoldSeconds = 0.7f;
    public const float FadeSeconds = 0.3f;

    public TextLabel? label;
    public Color tint = Color.white;

    private float shownAt;

    protected override void OnEnable()
    {
        if (Camera.main is { } cam) transform.position = cam.transform.position;
        shownAt = Time.time;
        Pose(0f);
    }

    // Played from the frame hook rather than a routine: a word shows after many turns and costs no allocation.
    protected override void Update()
    {
        var t = Time.time - shownAt;
        if (t >= PopSeconds + HoldSeconds + FadeSeconds) gameObject.SetActive(false);
        else Pose(t);
    }

    /// <summary>Scale 0.8 → 1.05 → 1.0 as it pops in, then a fade.</summary>
    private void Pose(float t)
    {
        var scale = t < PopSeconds * 0.6f ? Mathf.Lerp(0.8f, 1.05f, t / (PopSeconds * 0.6f))
            : t < PopSeconds ? Mathf.Lerp(1.05f, 1f, (t - PopSeconds * 0.6f) / (PopSeconds * 0.4f)) : 1f;
        transform.localScale = new Vector2(scale, scale);
        var fade = t > PopSeconds + HoldSeconds ? 1f - (t - PopSeconds - HoldSeconds) / FadeSeconds : 1f;
        if (label is not null) label.color = tint.WithAlpha(Mathf.Clamp01(fade));
    }

    /// <summary>An inactive word object with its label, ready to be switched on; named as a praise word unless <paramref name="name"/> is given.</summary>
    public static GameObject Create(string text, Color tint, float size = 1.1f, string? name = null)
    {
        var go = new GameObject(name ?? "gratzWord " + text);
        var label = go.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.bold = true;
        label.sortingLayerName = "Overlay";
        label.color = tint;
        var word = go.AddComponent<FlashWord>();
        word.label = label;
        word.tint = tint;
        go.SetActive(false);
        return go;
    }
}
