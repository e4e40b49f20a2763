using System.Collections;
using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Board;

/// <summary>The marker on either end of a teleport; plays its pass-through effect for an item.</summary>
public class TeleportDirector : Component
{
    /// <summary>Entry picture, then exit picture.</summary>
    public string[] sprites = { "teleport_in", "teleport_out" };

    /// <summary>Moment of the effect at which the item comes out.</summary>
    public float endKey = 0.22f;

    /// <summary>Whole length of the effect.</summary>
    public float duration = 0.5f;

    public bool isExit;

    public void ShowEnd(bool exitEnd)
    {
        isExit = exitEnd;
        var sr = GetComponentInChildren<SpriteRenderer>(true);
        if (sr is not null && sprites.Length > 1) sr.sprite = sprites[exitEnd ? 1 : 0];
    }

    public void StartTeleport(Item item, Action? callback) => StartCoroutine(Teleport(item, callback));

    private IEnumerator Teleport(Item item, Action? callback)
    {
        yield return new WaitForSeconds(endKey);
        if (item && item.GetComponentInChildren<Animator>(true) is { } animator) animator.enabled = true;
        callback?.Invoke();
        yield return new WaitForSeconds(Math.Max(0f, duration - endKey));
    }
}
