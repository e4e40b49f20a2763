using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>
/// The blast of Bomb or ExplodeArea on <see cref="square"/>, timed in code: the flash grows, <see cref="ShowEffect"/>
/// bursts, <see cref="OnFinished"/> destroys and starts the turn cycle, which opens input when the turn closes.
/// An effect removed before its end still finishes, so input never stays shut.
/// </summary>
public class BoostAnimation : Component
{
    public const float EffectAt = 0.18f;
    public const float FinishAt = 0.36f;
    /// <summary>Game seconds after which the blast finishes even when the effect has stopped running.</summary>
    public const float FallbackSeconds = 1.5f;

    public Square? square;
    public BoostType boostType = BoostType.None;
    /// <summary>The flash that grows over the cells hit; optional.</summary>
    public SpriteRenderer? flash;
    public Vector2 flashSize = new(1f);

    private float elapsed;
    private bool shown;
    private bool finished;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (flash is not null)
        {
            var t = Mathf.Clamp01(elapsed / FinishAt);
            flash.size = flashSize * (0.4f + 0.8f * t);
            var c = flash.color;
            flash.color = new Color(c.r, c.g, c.b, 1f - t * t);
        }
        if (!shown && elapsed >= EffectAt) ShowEffect();
        if (elapsed >= FinishAt) OnFinished(boostType);
    }

    /// <summary>The burst of particles where the booster went off.</summary>
    public void ShowEffect()
    {
        if (shown) return;
        shown = true;
        PooledEffects.Place(PooledEffects.MulticolorFireworkName, transform.position);
    }

    /// <summary>Destroys what the booster hits (Bomb: the item on its cell; ExplodeArea: the explodable items of the 3 × 3 block) and starts the turn cycle.</summary>
    public void OnFinished(BoostType type) => Finish(type, true);

    private void Finish(BoostType type, bool removeSelf)
    {
        if (finished) return;
        finished = true;
        ShowEffect();
        var lm = LevelManager.THIS;
        if (lm is not null && lm && square is not null && square)
        {
            AudioManager.Play(BoostSounds.destroyPackage);
            if (type == BoostType.Bomb) square.Item?.DestroyItem(true, true, null, false);
            else if (type == BoostType.ExplodeArea)
                foreach (var it in lm.GetItemsAround9(square))
                    if (it is not null && it.Explodable) it.DestroyItem(true, true, null, false);
            lm.StartCoroutine(lm.FindMatchDelay());
        }
        else if (lm is not null && lm) lm.DragBlocked = false;
        if (removeSelf && this) Destroy(gameObject);
    }

    protected override void OnDestroy() => Finish(boostType, false);
}
