using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>
/// The explosion sequence of a package, one per package template and used again for every loan: the ripple, the
/// timeline, the 3 × 3 blast at <see cref="ExplodeAt"/>, then the package leaves when its timeline ends. The
/// package keeps its cell and stays marked as destroying until it is back in the pool.
/// </summary>
public class ItemDestroyAnimation : Component
{
    public const float ExplodeAt = 0.35f;
    public const float HideAfter = 0.2f;

    private readonly List<Square> block = new(9);
    private Sequence? sequence;

    protected override void Awake()
    {
        sequence ??= new Sequence(this);
    }

    /// <summary>Runs the sequence for <paramref name="item1"/>, the package of this object.</summary>
    public void DestroyPackage(Item item1)
    {
        PooledEffects.Ripple(item1);
        // The package keeps its cell while it goes off, unless a new special has been made there meanwhile.
        if (item1.square is { } cell && cell.Item is null) cell.Item = item1;
        GetComponent<LongDestruction>()?.Begin();
        if (GetComponent<PackageTimeline>() is not { } timeline)
        {
            // Nothing to wait for: the blast goes off at once and the package leaves with its fall blocker.
            Explode(item1);
            Leave(item1);
            return;
        }
        timeline.Play();
        var run = sequence is { IsFree: true } ? sequence : sequence = new Sequence(this);
        run.Begin(item1, timeline);
        run.Run(this);
    }

    private void Explode(Item package)
    {
        Blast.Go(Sounds.explosion2, Blast.BigShake);
        if (package.square is not { } centre || package.field is not { } board) return;
        block.Clear();
        for (var row = centre.row - 1; row <= centre.row + 1; row++)
            for (var col = centre.col - 1; col <= centre.col + 1; col++)
                if (board.GetSquare(col, row, false) is { } s && !s.IsNone()) block.Add(s);
        // No exploding item is named: a special just made in the block (on the package's own cell, from the match
        // that set the package off) keeps its protection and stays.
        for (var i = 0; i < block.Count; i++)
            if (block[i].Item is { } it && !ReferenceEquals(it, package) && (it.Combinable || it.Explodable))
                it.DestroyItem(true, true, null, false);
        for (var i = 0; i < block.Count; i++) block[i].DestroyBlock();
        TargetReports.CheckSquares(block);
        block.Clear();
        if (ReferenceEquals(centre.Item, package)) centre.Item = null;
    }

    private void Leave(Item package)
    {
        GetComponent<LongDestruction>()?.End();
        GetComponent<ItemPackage>()?.HoldFalls(false);
        ItemBehaviour.ReturnToPool(package);
    }

    private sealed class Sequence : ReusableRoutine
    {
        private readonly ItemDestroyAnimation owner;
        private Item? package;
        private PackageTimeline? timeline;
        private int stage;
        private float hideAt;

        public Sequence(ItemDestroyAnimation owner) => this.owner = owner;

        internal void Begin(Item item, PackageTimeline played)
        {
            package = item;
            timeline = played;
            stage = 0;
        }

        protected override bool Step()
        {
            var it = package!;
            var tl = timeline!;
            switch (stage)
            {
                case 0:
                    if (tl.playing && tl.time < ExplodeAt) return Yield(null);
                    owner.Explode(it);
                    hideAt = Time.time + HideAfter;
                    stage = 1;
                    return Yield(null);
                case 1:
                    if (Time.time < hideAt) return Yield(null);
                    it.HideSprites(true);
                    stage = 2;
                    return Yield(null);
                default:
                    if (tl.playing) return Yield(null);
                    owner.Leave(it);
                    return false;
            }
        }
    }
}
