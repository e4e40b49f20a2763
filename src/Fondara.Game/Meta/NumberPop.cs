using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>The short pop of a number that just changed: up to 1.2 and back to its size.</summary>
public static class NumberPop
{
    public const float Seconds = 0.25f;

    public static void Play(Transform label)
    {
        label.DOKill();
        label.localScale = new Vector2(1.2f);
        label.DOScale(1f, Seconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
