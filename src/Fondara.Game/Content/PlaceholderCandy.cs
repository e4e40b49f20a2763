using System.Numerics;
using Fondara.Engine;

namespace Fondara.Game.Content;

/// <summary>One candy of the placeholder board: its colour picks the sprite; a pop is a quick scale-up with a small turn.</summary>
public sealed class PlaceholderCandy : Component
{
    private static readonly string[] Sprites = { "candy_0", "candy_1", "candy_2", "candy_3", "candy_4", "candy_5" };

    public const float PopSeconds = 0.35f;

    private int colorIndex = -1;
    private float popStart = float.NegativeInfinity;
    private float popDelay;
    private float popScale;
    private float popTurn;

    /// <summary>Times this candy popped.</summary>
    public int Pops { get; private set; }

    public bool IsPopping => Time.time < popStart + popDelay + PopSeconds;

    public int ColorIndex
    {
        get => colorIndex;
        set
        {
            colorIndex = value;
            var sprite = GetComponent<SpriteRenderer>();
            if (sprite is not null) sprite.sprite = Sprites[value];
        }
    }

    /// <summary>Starts a pop after <paramref name="delay"/> seconds; a small one for a reshuffle.</summary>
    public void Pop(float delay, bool small)
    {
        Pops++;
        popStart = Time.time;
        popDelay = delay;
        popScale = small ? 0.12f : 0.3f;
        popTurn = small ? 0f : (Pops % 2 == 0 ? 12f : -12f);
    }

    protected override void Update()
    {
        var t = (Time.time - popStart - popDelay) / PopSeconds;
        if (t < 0f || t > 1f)
        {
            if (t > 1f && transform.localScale != Vector2.One)
            {
                transform.localScale = Vector2.One;
                transform.localEulerZ = 0f;
            }
            return;
        }
        // Up fast, then settle back.
        var bump = MathF.Sin(MathF.PI * MathF.Sqrt(t));
        transform.localScale = new Vector2(1f + popScale * bump);
        transform.localEulerZ = popTurn * MathF.Sin(MathF.PI * t);
    }
}
