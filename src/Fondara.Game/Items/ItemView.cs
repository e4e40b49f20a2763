using System.Collections;
using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The drawn side of an item: its sprites, sorting, animator triggers and small motions (squash, shake).</summary>
public static class ItemView
{
    public const string ItemsLayer = "Items";
    public const string MaskedLayer = "Item mask";

    private static SpriteRenderer[] Sprites(Item item) => item.spriteRenderers ??= item.gameObject.GetComponentsInChildren<SpriteRenderer>(true);

    public static SpriteRenderer? MainSprite(Item item) => item.itemAnimTransform?.gameObject.GetComponent<SpriteRenderer>()
        ?? item.gameObject.GetComponentInChildren<SpriteRenderer>(true);

    public static void SetMasked(Item item, bool masked)
    {
        var sprites = Sprites(item);
        for (var i = 0; i < sprites.Length; i++) sprites[i].sortingLayerName = masked ? MaskedLayer : ItemsLayer;
    }

    public static void SetSpritesEnabled(Item item, bool enabled)
    {
        var sprites = Sprites(item);
        for (var i = 0; i < sprites.Length; i++) sprites[i].enabled = enabled;
    }

    public static void SetOrder(Item item, int order)
    {
        if (MainSprite(item) is { } s) s.sortingOrder = order;
    }

    /// <summary>Back to a fresh look: animator rebound, drawn part at rest, sprites on and in their order.</summary>
    public static void ResetForInit(Item item)
    {
        if (item.gameObject.GetComponentInChildren<Animator>(true) is { } animator)
        {
            animator.Rebind();
            animator.ResetTrigger("disappear");
        }
        if (item.transform.childCount > 0)
        {
            var child = item.transform.GetChild(0);
            child.localScale = Vector2.One;
            child.localPosition = Vector2.Zero;
        }
        SetOrder(item, 2);
        var sprites = Sprites(item);
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].enabled = true;
            sprites[i].color = Color.white;
        }
    }

    public static void SetAnimatorBool(Item item, string flag, bool value)
    {
        if (item.gameObject.GetComponentInChildren<Animator>(true) is { } animator) animator.SetBool(flag, value);
    }

    public static void Trigger(Item item, string trigger)
    {
        if (item.gameObject.GetComponentInChildren<Animator>(true) is { } animator) animator.SetTrigger(trigger);
    }

    public static void RemoveAnimator(Item item)
    {
        if (item.itemAnimTransform?.gameObject.GetComponent<Animator>() is { } animator) animator.enabled = false;
    }

    public static void EnableAnimator(Item item)
    {
        if (item.itemAnimTransform?.gameObject.GetComponent<Animator>() is { } animator) animator.enabled = true;
    }

    /// <summary>The physics hit area is rebuilt from the item's current place.</summary>
    public static void RefreshHitArea(Item item)
    {
        if (item.GetComponent<Collider2D>() is not { } hit) return;
        hit.enabled = false;
        hit.enabled = true;
    }

    /// <summary>A small squash on landing.</summary>
    public static void Land(Item item) => StartMotion(item, DrawnMotion.Squash);

    /// <summary>A short side-to-side shake after a refused swap.</summary>
    public static void Shake(Item item) => StartMotion(item, DrawnMotion.Shake);

    /// <summary>The hint's "tip": the animator trigger and a short wobble of the drawn part.</summary>
    public static void Tip(Item item)
    {
        Trigger(item, TipTrigger);
        StartMotion(item, DrawnMotion.Tip);
    }

    public const string TipTrigger = "tip";
    public const float TipSeconds = 0.6f;

    private static void StartMotion(Item item, DrawnMotion motion)
    {
        if (!item.gameObject.activeInHierarchy || item.itemAnimTransform == item.transform) return;
        item.motion = motion;
        item.motionStart = Time.time;
    }

    /// <summary>One frame of the drawn part's squash or shake, run from the item's own frame hook (no routine per landing).</summary>
    internal static void StepMotion(Item item)
    {
        if (item.motion == DrawnMotion.None || item.itemAnimTransform is not { } part) return;
        var squash = item.motion == DrawnMotion.Squash;
        var tip = item.motion == DrawnMotion.Tip;
        var t = (Time.time - item.motionStart) / (squash ? 0.18f : tip ? TipSeconds : 0.25f);
        if (t >= 1f || (squash || tip) && item.falling)
        {
            item.motion = DrawnMotion.None;
            part.localScale = Vector2.One;
            part.localPosition = Vector2.Zero;
            part.localEulerZ = 0f;
            return;
        }
        if (tip)
        {
            // Two swings each way, fading, with a small swell at the start.
            var fade = 1f - t;
            part.localEulerZ = MathF.Sin(t * MathF.PI * 4f) * 14f * fade;
            var swell = 1f + 0.12f * MathF.Sin(MathF.Min(t * 2f, 1f) * MathF.PI);
            part.localScale = new Vector2(swell, swell);
        }
        else if (squash)
        {
            var k = MathF.Sin(t * MathF.PI) * (1f - t * 0.5f);
            part.localScale = new Vector2(1f + 0.14f * k, 1f - 0.16f * k);
            part.localPosition = new Vector2(0f, -0.08f * k);
        }
        else part.localPosition = new Vector2(MathF.Sin(t * MathF.PI * 6f) * 0.12f * (1f - t), 0f);
    }

    /// <summary>A special item going off shakes the view a little; the special kinds bring the shake with them.</summary>
    public static void ShakeCamera() => Effects.CameraShake.Request(0.04f);


    /// <summary>The disappear clip of a reshuffle: the candy shrinks away, then leaves smoothly.</summary>
    public static void Disappear(Item item)
    {
        Trigger(item, "disappear");
        if (item.gameObject.activeInHierarchy) item.StartCoroutine(DisappearCor(item));
    }

    private static IEnumerator DisappearCor(Item item)
    {
        var part = item.itemAnimTransform ?? item.transform;
        var from = part.localScale;
        var start = Time.time;
        const float length = 0.25f;
        while (Time.time - start < length)
        {
            part.localScale = from * (1f - (Time.time - start) / length);
            yield return null;
        }
        part.localScale = Vector2.Zero;
        item.SetDissapeared();
    }

    /// <summary>Shows the item growing from nothing to its size.</summary>
    public static void GrowIn(Item item, float seconds)
    {
        if (!item.gameObject.activeInHierarchy) return;
        var scale = item.transform.localScale;
        item.transform.localScale = Vector2.Zero;
        item.StartCoroutine(GrowCor(item, scale, seconds));
    }

    private static IEnumerator GrowCor(Item item, Vector2 scale, float seconds)
    {
        var start = Time.time;
        while (Time.time - start < seconds)
        {
            item.transform.localScale = scale * ((Time.time - start) / seconds);
            yield return null;
        }
        item.transform.localScale = scale;
    }

    /// <summary>A candy coming in is hidden outside the board and shows as it slides in under the entry's lip.</summary>
    public static void BeginMask(Item item)
    {
        if (item.square is not { } cell) return;
        var half = (cell.field?.squareHeight ?? 1.2f) * 0.5f;
        item.maskOutward = cell.GetReverseDirection();
        item.maskEdge = (Vector2)cell.transform.position + item.maskOutward * half;
        ApplyMask(item);
    }

    public static void ApplyMask(Item item)
    {
        var cellSize = (item.square?.field?.squareHeight ?? 1.2f);
        var beyond = Vector2.Dot((Vector2)item.transform.position - item.maskEdge, item.maskOutward);
        SetAlpha(item, Mathf.Clamp01((cellSize * 0.5f - beyond) / cellSize));
    }

    public static void EndMask(Item item) => SetAlpha(item, 1f);

    private static void SetAlpha(Item item, float alpha)
    {
        var sprites = Sprites(item);
        for (var i = 0; i < sprites.Length; i++) sprites[i].color = Color.white.WithAlpha(alpha);
    }
}
