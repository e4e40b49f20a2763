using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>Bomb and ExplodeArea going off on the pressed item.</summary>
public sealed partial class LevelBoosters
{
    public const string SimpleExplosionResource = "Boosts/simple_explosion";
    public const string AreaExplosionResource = "Boosts/area_explosion";

    /// <summary>
    /// Shuts input and starts the blast on the item's cell when Bomb or ExplodeArea is armed; the booster is spent.
    /// The blast is timed in code (<see cref="BoostAnimation"/>) with a fallback timer, so input always opens again.
    /// </summary>
    public bool TryFireOnItem(LevelManager lm, Item item)
    {
        var type = ArmedType;
        if (type is not (BoostType.Bomb or BoostType.ExplodeArea) || item.square is not { } square) return false;
        if (item.currentType is ItemsTypes.MULTICOLOR or ItemsTypes.INGREDIENT) return false;
        Fire(lm, item, square, type);
        return true;
    }

    // Apart from the checks: its fallback timer's closure is made only when a blast goes off, not on every press.
    private void Fire(LevelManager lm, Item item, Square square, BoostType type)
    {
        Log.Info($"LevelBoosters.TryFireOnItem() :: {type} goes off on ({square.col},{square.row})");
        AudioManager.Play(type == BoostType.ExplodeArea ? BoostSounds.boostBomb : BoostSounds.boostColorReplace);
        lm.DragBlocked = true;
        var template = Resources.Load<GameObject>(type == BoostType.ExplodeArea ? AreaExplosionResource : SimpleExplosionResource);
        var effect = template is not null ? Component.Instantiate(template, item.transform.position) : new GameObject("BoostBlast");
        var blast = effect.GetComponent<BoostAnimation>() ?? effect.AddComponent<BoostAnimation>();
        blast.square = square;
        blast.boostType = type;
        // Should the effect stop running before its end, the blast still finishes and input opens.
        lm.Delayed(BoostAnimation.FallbackSeconds, () =>
        {
            if (blast) blast.OnFinished(type);
        });
        ActivatedBoost = null;
    }
}
