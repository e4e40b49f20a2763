/*
 * Covers the way from a drag to an accepted or refused swap, partly by calling SwitchDirection and
 * partly with pointer input through the host. A drag first has to choose a direction and a
 * neighbour; then the two items glide, and the swap is either kept or undone. The tests read the
 * outcome from moveID, which counts accepted moves, from levelData.limit, which holds the moves or
 * time left, and from DragBlocked, which must be false again for the next drag.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Tests.Turn;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Items;

public class DragTests : GameTest
{
    /// <summary>
    /// An offset of exactly 0.1 is not yet a drag, and equal horizontal and vertical parts name no
    /// direction however long they are.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.25f, 0.25f)]
    public void Offsets_at_the_threshold_or_exactly_diagonal_choose_no_direction(float dx, float dy)
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        var item = game.ItemAt(1, 1);
        item.SwitchDirection(new Vector3(dx, dy, 0f));
        Assert.Equal(Vector3.Zero, item.switchDirection);
        game.RunUntilStill();
        Assert.Equal(0, PlayGame.Lm.moveID);
        // The && binds before the ||: DragBlocked must be false for each row of data, and for the
        // 0.1 row neighborSquare must be null as well.
        Assert.False(PlayGame.Lm.DragBlocked || dx == 0.1f && item.neighborSquare is not null);
    }

    [Fact]
    public void A_drag_just_past_the_threshold_swaps_with_the_neighbour_in_its_direction()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        var dragged = game.ItemAt(1, 1);
        var from = game.Pos(1, 1);
        game.Host.PointerDown(from);
        game.Host.Step();
        // At 0.09 the pointer is short of the 0.1 threshold, so even three frames choose nothing;
        // 0.15 from the same press point is enough in one.
        game.Host.PointerMove(from + new Vector2(-0.09f, 0f));
        game.Host.Step(3);
        Assert.Equal(Vector3.Zero, dragged.switchDirection);
        game.Host.PointerMove(from + new Vector2(-0.15f, 0f));
        game.Host.Step();
        // Press minus pointer points right: the pointer went left, so the partner is the left neighbour.
        Assert.Equal(new Vector3(1, 0, 0), dragged.switchDirection);
        Assert.Same(game.Cell(0, 1), dragged.neighborSquare);
        game.Host.PointerUp();
        game.RunUntilStill();
        Assert.Equal(1, PlayGame.Lm.moveID);
    }

    [Fact]
    public void A_refused_swap_glides_back_plays_the_thud_and_costs_nothing()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        // The items themselves are kept, since equal colours would not show that the same two came
        // back to their cells.
        var a = game.ItemAt(2, 2);
        var b = game.ItemAt(3, 2);
        var before = game.Colors();
        // Without settling, the wait below can catch the refusal sound while the swap is still
        // being undone.
        game.Swap(2, 2, 1, 0, settle: false);
        // Mid-glide both items have traded cells...
        game.Host.RunUntil(() => AudioManager.Played.CountOf(Sounds.wrongMatch) > 0, 2f, "the refusal");
        game.RunUntilStill();
        Assert.Equal(before, game.Colors());
        Assert.Same(a, game.ItemAt(2, 2));
        Assert.Same(b, game.ItemAt(3, 2));
        Assert.Equal(game.Pos(2, 2), (Vector2)a.transform.position);
        // The refusal shake ends with the drawn part back at rest.
        game.Host.RunSeconds(0.3f);
        Assert.Equal(Vector2.Zero, a.itemAnimTransform!.localPosition);
        Assert.Equal(20, PlayGame.Lm.levelData.limit);
        Assert.Equal(0, PlayGame.Lm.moveID);
        Assert.False(PlayGame.Lm.DragBlocked);
    }

    [Theory]
    [InlineData(0, 0, 0, -1)] // off the top of the board
    [InlineData(3, 1, 1, 0)]  // off the right edge
    [InlineData(3, 2, 0, 1)]  // onto a hole
    [InlineData(0, 1, 1, 0)]  // across a border
    public void Drags_towards_nothing_reset_and_leave_input_open(int col, int row, int dc, int dr)
    {
        // The markers in "o>" and "o<" face each other and make the border between (0, 1) and (1,
        // 1); the "." at (3, 3) is the hole below (3, 2).
        var rows = new[]
        {
            "o*#0  o*#1 o*#2 o*#3",
            "o>#1  o<#0 o#3  o#2",
            "o#0   o#2  o#1  o#3",
            "o#2   o#3  o#2  .",
        };
        var game = LevelText.Game(rows);
        var dragged = game.ItemAt(col, row);
        var from = game.Pos(col, row);
        game.Host.PointerDown(from);
        game.Host.Step();
        // Rows grow downwards and positions upwards, hence the minus. Half a unit is well past the
        // threshold, so a direction is chosen and it is the missing partner that stops the drag.
        game.Host.PointerMove(from + new Vector2(dc, -dr) * 0.5f);
        game.Host.Step(2);
        Assert.False(PlayGame.Lm.DragBlocked);
        Assert.False(dragged.dragThis);
        Assert.Equal(Vector3.Zero, dragged.switchDirection);
        // Released only after the checks, which shows that the reset does not wait for the pointer
        // to go up.
        game.Host.PointerUp();
        game.Host.Step(20);
        Assert.Equal(0, PlayGame.Lm.moveID);
    }

    [Fact]
    public void A_partner_whose_cell_holds_it_cannot_be_swapped_with()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        // The hold is on the partner's cell, not on that of the dragged item at (1, 1), so both
        // cells have to let their item go.
        game.Cell(0, 1).canMoveOut = false;
        game.Swap(1, 1, -1, 0);
        Assert.Equal(0, PlayGame.Lm.moveID);
        Assert.False(PlayGame.Lm.DragBlocked);
        Assert.Equal(0, game.ItemAt(1, 1).color);
    }

    [Fact]
    public void On_a_time_level_a_move_costs_no_time_but_counts()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches, limit: 60, time: true);
        var limit = PlayGame.Lm.levelData.limit;
        game.Swap(1, 1, -1, 0);
        Assert.Equal(1, PlayGame.Lm.moveID);
        // The countdown may have ticked meanwhile; the swap itself took nothing.
        Assert.InRange(PlayGame.Lm.levelData.limit, limit - 5, limit);
    }

    [Fact]
    public void An_armed_free_move_accepts_a_swap_that_matches_nothing_and_is_spent()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        // The swap of (2, 2) with (3, 2) is refused on this same board when nothing is armed, so
        // the boost alone makes the difference.
        PlayGame.Lm.armedBoost = Fondara.Game.Boosters.BoostType.FreeMove;
        var a = game.ItemAt(2, 2);
        game.Swap(2, 2, 1, 0);
        Assert.Same(a, game.ItemAt(3, 2));
        // The limit is still 20: the boost is used up in place of a move.
        Assert.Equal(20, PlayGame.Lm.levelData.limit);
        Assert.Equal(Fondara.Game.Boosters.BoostType.None, PlayGame.Lm.armedBoost);
    }
}

/// <summary>
/// Puts two kinds on a pair of cells whose plain swap matches nothing, so that acceptance depends
/// on the kinds alone. The order of dragged item and partner is part of the data, as a multicolor
/// has to work from either side.
/// </summary>
public class SpecialSwapTests : GameTest
{
    [Theory]
    // Two special items swap without a match; so does a multicolor with a plain candy...
    [InlineData(ItemsTypes.VERTICAL_STRIPED, ItemsTypes.PACKAGE, true)]
    [InlineData(ItemsTypes.MULTICOLOR, ItemsTypes.NONE, true)]
    [InlineData(ItemsTypes.NONE, ItemsTypes.MULTICOLOR, true)]
    // ...but never with an ingredient or a spiral, and a special with a plain candy needs a match.
    [InlineData(ItemsTypes.MULTICOLOR, ItemsTypes.INGREDIENT, false)]
    [InlineData(ItemsTypes.SPIRAL, ItemsTypes.MULTICOLOR, false)]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPED, ItemsTypes.NONE, false)]
    public void Special_swaps_are_accepted_without_a_match_as_the_kinds_allow(ItemsTypes dragged, ItemsTypes partner, bool accepted)
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        game.ItemAt(2, 2).currentType = dragged;
        game.ItemAt(3, 2).currentType = partner;
        game.Swap(2, 2, 1, 0, settle: false);
        // What happens next is the kinds' own rule; the decision is made once the glide is over.
        game.Host.RunSeconds(0.5f);
        Assert.Equal(accepted ? 1 : 0, PlayGame.Lm.moveID);
        // An accepted swap takes one of the 20 moves, a refused one takes none.
        Assert.Equal(accepted ? 19 : 20, PlayGame.Lm.levelData.limit);
        if (!accepted) Assert.False(PlayGame.Lm.DragBlocked);
    }
}
