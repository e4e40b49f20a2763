using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The look-ahead of a falling item: the first other item whose hit circle a short ray crosses.</summary>
public static class ItemRay
{
    /// <summary>Radius of an item's hit circle in world units.</summary>
    public const float HitRadius = 0.4f;

    public static Item? FirstItemAhead(Item self, Vector2 origin, Vector2 dir, float length)
    {
        var board = self.field;
        if (board is null) return null;
        var squares = board.squaresArray;
        Item? best = null;
        var bestT = float.MaxValue;
        for (var i = 0; i < squares.Length; i++)
        {
            var other = squares[i]?.Item;
            if (other is null || ReferenceEquals(other, self)) continue;
            var rel = (Vector2)other.transform.position - origin;
            var t = Vector2.Dot(rel, dir);
            if (t < -HitRadius || t > length + HitRadius) continue;
            var perp = rel - dir * t;
            if (perp.LengthSquared() > HitRadius * HitRadius) continue;
            if (t < bestT) { bestT = t; best = other; }
        }
        return best;
    }
}
