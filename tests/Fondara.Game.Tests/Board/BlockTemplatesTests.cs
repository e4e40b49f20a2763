/*
 * Checks the block templates at two levels: through Square, as the rules look them up once the
 * game has started, and through BlockTemplatesFile.Read, with small JSON texts. A faulty entry is
 * logged with its place and reason and then skipped, while the entries around it are kept. The
 * tests announce each expected error before the read that logs it.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Content;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Board;

/// <summary>The authored block file: every kind with the flags the rules rely on, and a broken file read as far as it goes.</summary>
public class BlockTemplatesTests : GameTest
{
    /// <summary>
    /// The columns are kind, canMoveIn, canMoveOut, undestroyable and the number of layers. A wire
    /// cage, for example, lets an item in but not out, which is what holds a caged candy.
    /// </summary>
    public static TheoryData<SquareTypes, bool, bool, bool, int> Kinds => new()
    {
        { SquareTypes.SugarSquare, true, true, false, 3 },
        { SquareTypes.WireBlock, true, false, false, 2 },
        { SquareTypes.SolidBlock, false, false, false, 3 },
        { SquareTypes.ThrivingBlock, false, false, false, 1 },
        { SquareTypes.JellyBlock, true, true, false, 1 },
        { SquareTypes.UndestrBlock, false, false, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_block_kind_has_authored_layers_with_the_flags_its_rules_need(SquareTypes kind, bool moveIn, bool moveOut, bool undestroyable, int layers)
    {
        LevelText.Start();
        var templates = Square.GetBlockPrefab(kind);
        Assert.Equal(layers, templates.Length);
        Assert.Equal(layers, Square.GetLayersCount(kind));
        for (var i = 0; i < templates.Length; i++)
        {
            var layer = templates[i].GetComponent<Square>()!;
            Assert.Equal((kind, moveIn, moveOut, undestroyable), (layer.type, layer.canMoveIn, layer.canMoveOut, layer.undestroyable));
            // Each layer count has a picture of its own; the one-layer picture is named after the kind.
            Assert.Equal(i == 0 ? kind.ToString() : kind + "_" + (i + 1), templates[i].GetComponent<SpriteRenderer>()!.sprite);
        }
        // Compares both ways: the thriving kind must carry the ThrivingBlock class, and no other
        // kind listed may.
        Assert.Equal(kind == SquareTypes.ThrivingBlock, templates[0].GetComponent<Square>() is ThrivingBlock);
    }

    /// <summary>
    /// Entries and layers are counted from 1 in the messages. The first text breaks off in the
    /// middle, so the whole file is unreadable; the others are valid JSON with one bad entry.
    /// </summary>
    [Theory]
    [InlineData("{ \"blocks\": [ { \"kind\": \"SolidBlock\", ", "BlockTemplatesFile.Read() :: the block templates cannot be read: line 1")]
    [InlineData("{ \"blocks\": [ { \"kind\": \"Stone\", \"layers\": [ { \"sprite\": \"a\" } ] } ] }", "block 1 (\"Stone\"): unknown block kind")]
    [InlineData("{ \"blocks\": [ { \"kind\": \"SpiralBlock\", \"layers\": [ { \"sprite\": \"a\" } ] } ] }", "block 1 (\"SpiralBlock\"): this kind has no layers")]
    [InlineData("{ \"blocks\": [ { \"kind\": \"SolidBlock\" } ] }", "block 1 (\"SolidBlock\"): no layers")]
    [InlineData("{ \"blocks\": [ { \"kind\": \"SolidBlock\", \"layers\": [ { \"sprite\": \"a\" }, { \"score\": 5 } ] } ] }", "block 1 (\"SolidBlock\"): layer 2 has no sprite")]
    [InlineData("{ \"blocks\": [ { \"kind\": \"SolidBlock\", \"sortingLayer\": \"Top\", \"layers\": [ { \"sprite\": \"a\" } ] } ] }", "block 1 (\"SolidBlock\"): unknown sorting layer \"Top\"")]
    public void A_broken_block_entry_is_logged_by_what_is_wrong_and_left_out(string json, string error)
    {
        ExpectError(error);
        LevelText.Start();
        // One bad layer drops the whole block: in the case of the missing sprite, layer 1 is fine
        // and still nothing is returned.
        Assert.Empty(BlockTemplatesFile.Read(json));
        Assert.True(Log.Contains(error, LogLevel.Error), LevelText.RecentLog());
    }

    [Fact]
    public void The_good_entries_of_a_file_with_a_broken_one_are_kept_and_a_kind_is_read_once()
    {
        ExpectError("block 2 (\"JellyBlock\"): the kind is listed twice");
        LevelText.Start();
        // The second JellyBlock has no canMoveIn, so the flag checked below shows that the first
        // entry won. The WireBlock after the duplicate proves that reading goes on, and the comma
        // after the last entry is accepted.
        var read = BlockTemplatesFile.Read("""
            { "blocks": [
              { "kind": "JellyBlock", "canMoveIn": true, "layers": [ { "sprite": "JellyBlock", "score": 0 } ] },
              { "kind": "JellyBlock", "layers": [ { "sprite": "other" } ] },
              { "kind": "WireBlock", "canMoveIn": true, "layers": [ { "sprite": "WireBlock", "score": 20 } ] },
            ] }
            """);
        Assert.Equal(new[] { SquareTypes.JellyBlock, SquareTypes.WireBlock }, read.Select(b => b.KindOf()));
        Assert.True(read[0].canMoveIn);
    }
}
