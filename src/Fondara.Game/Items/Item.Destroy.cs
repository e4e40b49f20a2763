using System.Collections;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Levels;
using Fondara.Game.Scoring;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Destruction requests, the destroy sequence up to the kind and smooth removal.</summary>
public partial class Item
{
    private static readonly WaitForSeconds smoothDestroyDelay = new(0.1f);

    /// <summary>
    /// Asks the item to be destroyed. Ignored for an inactive item and for one already being destroyed, so any
    /// caller may ask freely; a protected item or one waiting to fall is only destroyed by an explosion or a marmalade.
    /// </summary>
    public void DestroyItem(bool showScore = false, bool particles = true, Item? explodedItem = null, bool explEffect = false)
    {
        if (currentType != ItemsTypes.NONE) ItemView.ShakeCamera();
        if (!gameObject.activeSelf || destroying) return;
        if (square is not null && square.IsTypeExist(SquareTypes.WireBlock))
        {
            square.DestroyBlock();
            return;
        }
        var allowed = Explodable && (explodedItem is not null || marmaladeTarget is not null || !dontDestroyForThisCombine && !needFall);
        if (currentType == ItemsTypes.INGREDIENT && square?.GetNextSquare() is not null) allowed = false;
        if (!allowed)
        {
            StopDestroy();
            return;
        }
        destroying = true;
        LevelManager.THIS.FindMatches();
        StartDestroyRoutine(showScore, particles, explodedItem, explEffect);
    }

    public void StopDestroy()
    {
        destroying = false;
        destroyNext = false;
    }

    private DestroyRoutine? destroyRoutine;

    private void StartDestroyRoutine(bool showScore, bool particles, Item? explodedItem, bool explEffect)
    {
        // Items are destroyed on every cascade: the routine object is used again once the last run is over.
        var routine = destroyRoutine is { IsFree: true } ? destroyRoutine : destroyRoutine = new DestroyRoutine(this);
        routine.Begin(showScore, particles, explodedItem, explEffect);
        routine.Run(this);
    }

    /// <summary>The destroy sequence: score, effects and target report at once, then the kind takes over after a physics step.</summary>
    private sealed class DestroyRoutine : ReusableRoutine
    {
        private readonly Item item;
        private bool showScore, particles, explEffect, waited;
        private Item? explodedItem;

        public DestroyRoutine(Item item) => this.item = item;

        internal void Begin(bool score, bool withParticles, Item? exploded, bool effect)
        {
            showScore = score;
            particles = withParticles;
            explodedItem = exploded;
            explEffect = effect;
            waited = false;
        }

        protected override bool Step()
        {
            var it = item;
            if (waited)
            {
                explodedItem = null;
                if (it.GetTopItemInterface() is { } kind) kind.Destroy(it, null);
                else it.DestroyBehaviour();
                return false;
            }
            waited = true;
            var lm = LevelManager.THIS;
            if (explodedItem is not null) it.switchItem = explodedItem;
            Sounds.PlayDestroy(lm.combo);
            TargetReports.CheckItems(it);
            if (explEffect || it.globalExplEffect) PooledEffects.Replace(it.transform.position);
            if (particles && (it.currentType == ItemsTypes.NONE && it.nextType == ItemsTypes.NONE || it.currentType == ItemsTypes.SPIRAL))
            {
                ItemView.Trigger(it, "destroy");
                ItemEffects.Splash(it);
            }
            if (it.hasTimeBonus && lm.levelData.limitType == LIMIT.TIME)
            {
                it.hasTimeBonus = false;
                TimeBonusMarker.Release(it);
                if (lm.gameStatus == GameState.Playing) lm.levelData.limit += 5;
            }
            if (showScore) lm.ShowPopupScore(it.scoreForItem, it.transform.position, it.color);
            LevelManager.Score += it.scoreForItem;
            TextScoreManager.Instance?.ShowScore(it.scoreForItem, it.transform.position, it.color);
            lm.CheckStars();
            ItemView.RemoveAnimator(it);
            return Yield(WaitForFixedUpdate.Instance);
        }
    }

    /// <summary>Removes the item with its destroy animation, without score or target report.</summary>
    public void SmoothDestroy()
    {
        if (square is not null && ReferenceEquals(square.Item, this)) square.Item = null;
        ItemView.Trigger(this, "destroy");
        if (!gameObject.activeInHierarchy) return;
        // Both multicolors of every board sweep leave this way: the routine object is used again.
        var routine = smoothDestroyRoutine is { IsFree: true } ? smoothDestroyRoutine : smoothDestroyRoutine = new SmoothDestroyRoutine(this);
        routine.Begin();
        routine.Run(this);
    }

    private SmoothDestroyRoutine? smoothDestroyRoutine;

    /// <summary>After <see cref="smoothDestroyDelay"/>: a multicolor's firework, the sprites hidden, the item back to the pool.</summary>
    private sealed class SmoothDestroyRoutine : ReusableRoutine
    {
        private readonly Item item;
        private bool waited;

        public SmoothDestroyRoutine(Item item) => this.item = item;

        internal void Begin() => waited = false;

        protected override bool Step()
        {
            if (!waited)
            {
                waited = true;
                return Yield(smoothDestroyDelay);
            }
            if (item.currentType == ItemsTypes.MULTICOLOR) PooledEffects.Place(PooledEffects.MulticolorFireworkName, item.transform.position);
            item.HideSprites(true);
            item.DestroyBehaviour();
            return false;
        }
    }

    /// <summary>Animation hook: the disappear clip has ended.</summary>
    public void SetDissapeared() => SmoothDestroy();

    /// <summary>Animation hook: a package has appeared and idles.</summary>
    public void SetAppeared()
    {
        if (currentType == ItemsTypes.PACKAGE) ItemView.SetAnimatorBool(this, "package_idle", true);
    }

    /// <summary>Animation hook: the drawn part is put back after <paramref name="t"/> seconds; meanwhile the item is not handed out.</summary>
    public void ResetPackageAnimation(float t)
    {
        canBePooled = false;
        if (gameObject.activeInHierarchy) StartCoroutine(ResetAnimAfter(t));
        else ResetAnimTransform();
    }

    private IEnumerator ResetAnimAfter(float t)
    {
        yield return new WaitForSeconds(t);
        ResetAnimTransform();
    }

    /// <summary>Animation hook: the destroy clip has played.</summary>
    public void SetAnimationDestroyingFinished() => animationFinished = true;
}
