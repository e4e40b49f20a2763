using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>A bolt of a colour sweep: a line through ten points from one end to the other, jittered every frame; gone after 0.5 s.</summary>
public class Lightning : Component
{
    public const int Points = 10;
    public const float Lifetime = 0.5f;

    public readonly Vector2[] posList = new Vector2[Points];
    public LineRenderer? line;
    public SpriteRenderer? bolt;
    public float amplitude = 5f;
    public Vector2 pos1, pos2;
    public bool perlin = true;
    public float jitter = 0.12f;
    private float startedAt;

    public void SetLight(Vector2 position1, Vector2 position2)
    {
        pos1 = position1;
        pos2 = position2;
        startedAt = Time.time;
        transform.position = position1;
        PlaceBolt();
        Redraw();
    }

    protected override void LateUpdate()
    {
        if (Time.time - startedAt >= Lifetime)
        {
            gameObject.SetActive(false);
            return;
        }
        Redraw();
    }

    /// <summary>Point i lies at i / (Points − 1) of the way, so the last one is the end point; the ends stay put.</summary>
    private void Redraw()
    {
        var across = pos2 - pos1;
        var normal = across.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-across.Y, across.X)) : Vector2.UnitY;
        for (var i = 0; i < Points; i++)
        {
            var p = Vector2.Lerp(pos1, pos2, i / (float)(Points - 1));
            if (perlin && i > 0 && i < Points - 1) p += normal * (Rng.value * Rng.Range(-1f, 1f) * jitter);
            posList[i] = p;
        }
        if (line is null) return;
        line.positionCount = Points;
        for (var i = 0; i < Points; i++) line.SetPosition(i, posList[i]);
    }

    /// <summary>The bolt picture spans the two ends: centred between them, turned along them, as long as they are apart.</summary>
    private void PlaceBolt()
    {
        if (bolt is null) return;
        var d = pos2 - pos1;
        bolt.transform.position = (pos1 + pos2) * 0.5f;
        bolt.transform.localEulerZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        bolt.size = new Vector2(d.Length(), bolt.size.Y);
    }
}
