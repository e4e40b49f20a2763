using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Levels;
using Fondara.Game.Matching;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

public partial class Item
{
    private SwitchingRoutine? switchingRoutine;

    /// <summary>
    /// The swap: the two items trade cells and glide; a swap that matches nothing, is no special pair
    /// and is no free move glides back. An accepted one spends a move, waits out the fall blockers of others, lets
    /// the pair's rule play and destroys the combines found before the glide.
    /// </summary>
    private sealed class SwitchingRoutine : ReusableRoutine
    {
        private enum Phase { Start, GlideThere, GlideBack, WaitFalls }

        private readonly Item item;
        private Phase phase;
        private Item partner = null!;
        private Square squareA = null!, squareB = null!;
        private List<Combine> combines = null!;
        private bool anyMulticolor;
        private Vector2 startPos, bPos;
        private float glideStart;

        public SwitchingRoutine(Item item) => this.item = item;

        internal void Begin() => phase = Phase.Start;

        protected override bool Step()
        {
            var it = item;
            var lm = LevelManager.THIS;
            switch (phase)
            {
                case Phase.Start:
                    if (!TradeCells()) return false;
                    Sounds.Play(Sounds.swish);
                    StartGlide(Phase.GlideThere);
                    return Step();

                case Phase.GlideThere:
                    if (!Glide(startPos, bPos)) return Yield(WaitForFixedUpdate.Instance);
                    var accepted = combines.Count > 0 || it.IsSwitchBonus() || lm.IsFreeMoveArmed();
                    if (anyMulticolor && (IsIngredientOrSpiral(it) || IsIngredientOrSpiral(partner))) accepted = false;
                    if (accepted)
                    {
                        SpendMove(lm);
                        phase = Phase.WaitFalls;
                        return Step();
                    }
                    squareA.Item = it;
                    squareB.Item = partner;
                    it.square = squareA;
                    partner.square = squareB;
                    Sounds.Play(Sounds.wrongMatch);
                    StartGlide(Phase.GlideBack);
                    return Step();

                case Phase.GlideBack:
                    if (!Glide(bPos, startPos)) return Yield(WaitForFixedUpdate.Instance);
                    ItemView.Shake(it);
                    ItemView.Shake(partner);
                    it.ResetDrag();
                    return false;

                default:
                    // Waits out the blockers of others first: the pair's own blocker holds until its rule has sent the item away.
                    if (lm.StopFall) return Yield(null);
                    PlayOut(lm);
                    return false;
            }
        }

        /// <summary>The items trade cells and the combines around both are found; false when there is nothing to swap with.</summary>
        private bool TradeCells()
        {
            var it = item;
            if (it.switchDirection == Vector3.Zero || it.neighborSquare is null)
            {
                if (it.switchDirection == Vector3.Zero && it.neighborSquare is null) it.ResetDrag();
                return false;
            }
            squareA = it.square!;
            squareB = it.neighborSquare;
            partner = it.switchItem!;
            squareB.Item = it;
            squareA.Item = partner;
            partner.square = squareA;
            it.square = squareB;
            combines = it.SwapCombines(partner);
            var found = Swapping.found;
            found.Clear();
            for (var i = 0; i < combines.Count; i++)
                for (var j = 0; j < combines[i].items.Count; j++) found.Add(new ItemLoan(combines[i].items[j]));
            anyMulticolor = it.currentType == ItemsTypes.MULTICOLOR || partner.currentType == ItemsTypes.MULTICOLOR;
            startPos = it.transform.position;
            bPos = squareB.transform.position;
            return true;
        }

        private void StartGlide(Phase glide)
        {
            phase = glide;
            glideStart = Time.time;
            item.transform.z = -0.3f;
            if (!anyMulticolor) partner.transform.z = -0.2f;
        }

        /// <summary>One physics step of the glide over <see cref="SwapSeconds"/>: the item towards <paramref name="to"/>, its partner the other way. True once it is there.</summary>
        private bool Glide(Vector2 from, Vector2 to)
        {
            var t = (Time.time - glideStart) / SwapSeconds;
            var k = Mathf.Clamp01(t);
            item.transform.position = Vector2.Lerp(from, to, k);
            if (!anyMulticolor) partner.transform.position = Vector2.Lerp(to, from, k);
            return t >= 1f;
        }

        private void SpendMove(LevelManager lm)
        {
            if (lm.IsFreeMoveArmed()) lm.DisarmFreeMove();
            else
            {
                if (lm.levelData.limitType == LIMIT.MOVES) lm.levelData.limit--;
                lm.moveID++;
            }
            Log.Info(SwapLogLines.For(squareA, squareB));
            lm.lastDraggedItem = item;
            lm.lastSwitchedItem = partner;
        }

        /// <summary>The pair's rule plays, the bonuses are placed and the combines found before the glide are destroyed.</summary>
        private void PlayOut(LevelManager lm)
        {
            var it = item;
            it.BonusesAnimation(it, partner);
            it.Check(it, partner);
            // A rule that left the dragged item standing must not leave the board held with it.
            if (!it.destroying) it.LiftFallBlocker();
            for (var i = 0; i < combines.Count; i++) combines[i].PlaceBonus(lm.lastDraggedItem, lm.lastSwitchedItem);
            if (anyMulticolor)
            {
                it.CheckAndChangeTypes();
                return;
            }
            lm.FindMatches();
            var scratch = Swapping;
            var matched = scratch.matched;
            matched.Clear();
            AddStillOwn(scratch.found, matched);
            scratch.found.Clear();
            DestroyingPipeline.THIS?.DestroyItems(matched, new Delays { after = swapSettle }, it.checkAndChangeTypes ??= it.CheckAndChangeTypes);
            matched.Clear();
        }
    }
}
