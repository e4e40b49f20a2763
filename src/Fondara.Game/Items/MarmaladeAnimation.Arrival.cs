using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Arriving: jelly spread, the carried kind given, the target destroyed; then the flight leaves.</summary>
public partial class MarmaladeAnimation
{
    public const string HitName = "MarmaladeHit";

    public void ReachItem()
    {
        if (targetItem is { } target && !TargetLost(target))
        {
            if (setJelly && target.square is { } cell) cell.SetType(SquareTypes.JellyBlock, 1, SquareTypes.NONE, 1);
            reachedTarget = true;
            Log.Info(HitLine);
            var then = callback;
            callback = null;
            then?.Invoke();
            // Changed at once: the new special takes the cell, protected for a moment, and the old target leaves.
            if (nextItemType != ItemsTypes.NONE && target.currentType is ItemsTypes.NONE or ItemsTypes.MULTICOLOR)
            {
                target.NextType = nextItemType;
                target.ChangeType();
            }
            target.DestroyItem(false, true, null, false);
        }
        DestroyMarmalade();
    }

    /// <summary>The flight ends: the hit shows where it is, the turn cycle runs and the flight goes back to the pool.</summary>
    public void DestroyMarmalade()
    {
        // A target that stays (a caged candy loses its cage) is free again for the rules.
        if (targetItem is { } target && ReferenceEquals(target.marmaladeTarget, gameObject) && !target.destroying) target.marmaladeTarget = null;
        targetItem = null;
        reachedTarget = false;
        canBeStarted = false;
        phase = Phase.Resting;
        if (PooledEffects.Place(HitName, transform.position) is { } hit)
        {
            if (hit.GetComponent<GlowFlash>() is { } splat) splat.tint = CandyColorsRgb.Of(color);
            if (hit.GetComponent<ParticleEmitter>() is { } drops) drops.startColor = CandyColorsRgb.Of(color);
        }
        Sounds.Play(Sounds.marmaladeHit);
        LevelManager.THIS?.FindMatches();
        if (ObjectPooler.Instance is { } pool) pool.PutBack(gameObject);
        else gameObject.SetActive(false);
    }
}
