using Fondara.Engine;

namespace Fondara.Game.Content;

/// <summary>One candy of the placeholder board: its colour picks the sprite; a pop is a quick scale-up with a small turn.</summary>
public sealed class PlaceholderCandy : Component
{
    private static readonly string[] Sprites = { "candy_0", "candy_1", "candy_2", "candy_3", "candy_4", "candy_5" };

    public const float GrowSeconds = 0.12f;
    public const float SettleSeconds = 0.24f;

    private int colorIndex = -1;

    /// <summary>Times this candy popped.</summary>
    public int Pops { get; private set; }

    public bool IsPopping => Tweens.IsTweening(transform);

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

    /// <summary>Starts a pop after <paramref name="delay"/> seconds; a small one, without the turn, for a reshuffle.</summary>
    public void Pop(float delay, bool small)
    {
        Pops++;
        var t = transform;
        t.DOKill();
        t.localScale = System.Numerics.Vector2.One;
        t.localEulerZ = 0f;
        var turn = small ? 0f : Pops % 2 == 0 ? 12f : -12f;
        Tweens.Sequence()
            .Append(t.DOScale(small ? 1.12f : 1.3f, GrowSeconds).SetEase(Ease.OutQuad))
            .Join(t.DOLocalRotateZ(turn, GrowSeconds).SetEase(Ease.OutQuad))
            .Append(t.DOScale(1f, SettleSeconds).SetEase(Ease.OutBack))
            .Join(t.DOLocalRotateZ(0f, SettleSeconds).SetEase(Ease.OutQuad))
            .SetDelay(delay)
            .SetTarget(t)
            .SetLink(gameObject);
    }
}
