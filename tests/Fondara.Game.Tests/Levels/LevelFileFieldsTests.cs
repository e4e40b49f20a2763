/*
 * Reads level and target JSON whose fields hold distinctive values, then compares the objects that
 * come out. One test puts a whole level in EveryField and follows it from level to board to cell;
 * the other does the same for a catalogue entry and its prefabs. Both begin with Start and then
 * require an empty problem list, so a value the reader rejects shows up there and not as a
 * puzzling mismatch later.
 */
using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.LevelText;

namespace Fondara.Game.Tests.Levels;

public class LevelFileFieldsTests : GameTest
{
    /// <summary>
    /// Each string in cells is one board row, its cells parted by spaces, and the test reaches them
    /// as GetBlock(row, column). Coordinate pairs run the other way, column first: at [0, 2] means
    /// GetBlock(2, 0), the o#M5 cell. The second board leaves out its size and options, which must
    /// not count as a problem.
    /// </summary>
    private const string EveryField = """
        { "levels": [ {
            "levelNum": 1, "Name": "Warm-up", "limitType": "TIME", "limit": 90, "colorLimit": 6,
            "star1": 150, "star2": 250, "star3": 450, "enableMarmalade": true, "ingrCountTarget": [2, 3],
            "target": "SolidBlock",
            "counters": [ { "template": "Blocks/SolidBlock", "picture": "SolidBlock", "count": 2 } ],
            "fields": [
              { "cells": [ "o*  .*  o*<", "x2  o+w3 j+u", "o#M5 s@0,0 o#C" ],
                "maxCols": 3, "maxRows": 3, "noRegenLevel": true, "row": 7,
                "marmaladeTargets": [ { "at": [0, 2], "cells": [[1, 1], [2, 0]] } ] },
              { "cells": [ "o*" ] }
            ] } ] }
        """;

    [Fact]
    public void Every_field_of_a_level_its_boards_and_cells_is_read()
    {
        Start();
        var read = Read(EveryField);
        Assert.True(read.Problems.Count == 0, string.Join("\n", read.Problems));
        var level = Assert.Single(read.List.levels);

        Assert.Equal(("Warm-up", 1, LIMIT.TIME, 90, 6), (level.Name, level.levelNum, level.limitType, level.limit, level.colorLimit));
        Assert.Equal((150, 250, 450, true), (level.star1, level.star2, level.star3, level.enableMarmalade));
        Assert.Equal(new[] { 2, 3 }, level.ingrCountTarget);
        Assert.Equal("SolidBlock", level.target.name);
        Assert.Equal(4, level.targetIndex);
        var counter = Assert.Single(level.subTargetsContainers);
        // The one count of 2 in the JSON fills both count and preCount, and the path
        // Blocks/SolidBlock yields a template named SolidBlock.
        Assert.Equal(("SolidBlock", 2, 2, (object)"SolidBlock"), (counter.targetPrefab!.name, counter.count, counter.preCount, counter.extraObject!));

        var board = level.fields[0];
        Assert.Equal((1, 3, 3, true, 7), (board.subLevel, board.maxCols, board.maxRows, board.noRegenLevel, board.row));
        // subLevel is not in the JSON; it follows the board's place in fields, counted from 1.
        Assert.Equal(2, level.fields[1].subLevel);
        var hole = board.GetBlock(0, 1)!;
        Assert.Equal((SquareTypes.NONE, true), (hole.block, hole.enterSquare));
        Assert.Equal(new Vector2(-1, 0), board.GetBlock(0, 2)!.direction);
        Assert.Equal((SquareTypes.SolidBlock, 2), (board.GetBlock(1, 0)!.block, board.GetBlock(1, 0)!.blockLayer));
        var caged = board.GetBlock(1, 1)!;
        Assert.Equal((SquareTypes.EmptySquare, SquareTypes.WireBlock, 3), (caged.block, caged.obstacle, caged.obstacleLayer));
        Assert.Equal((SquareTypes.JellyBlock, SquareTypes.UndestrBlock), (board.GetBlock(1, 2)!.block, board.GetBlock(1, 2)!.obstacle));

        var feeding = board.GetBlock(2, 1)!;
        Assert.Equal((SquareTypes.SugarSquare, new Vector2Int(0, 0), true), (feeding.block, feeding.teleportCoordinatesLinked, feeding.isEnterTeleport));
        // The link is written only on s@0,0, yet cell (0, 0) must point back to it: column 1, row
        // 2.
        Assert.Equal(new Vector2Int(1, 2), board.GetBlock(0, 0)!.teleportCoordinatesLinkedBack);

        var marmalade = board.GetBlock(2, 0)!.item!;
        Assert.Equal((ItemsTypes.MARMALADE, 5, "marmalade_5", true), (marmalade.ItemType, marmalade.Color, marmalade.Texture, marmalade.EnableMarmaladeTargets));
        Assert.Equal(new[] { new Vector2Int(1, 1), new Vector2Int(2, 0) }, marmalade.TargetMarmaladePositions);
        Assert.Equal("MARMALADE", marmalade.Item!.name);
        var multicolor = board.GetBlock(2, 2)!.item!;
        // The cell o#C gives no colour number, so the colour is -1 and the texture null, while the
        // 5 of o#M5 reappears in marmalade_5.
        Assert.Equal((ItemsTypes.MULTICOLOR, -1, (string?)null), (multicolor.ItemType, multicolor.Color, multicolor.Texture));
        Assert.True(multicolor.IsPreset);
    }

    [Fact]
    public void The_catalogue_carries_every_field_of_its_entries()
    {
        Start();
        var read = TargetCatalogueReader.ReadText("targets.json", """
            { "targets": [ { "name": "Stars", "Description": "Score!", "DescriptionPosition": [1.5, -2],
                             "FailedDescription": "Not enough", "prefabs": ["Star", "Blocks/SugarSquare"] } ] }
            """);
        Assert.Empty(read.Problems);
        var entry = Assert.Single(read.Catalogue.targets);
        Assert.Equal(("Stars", "Score!", new Vector2(1.5f, -2f), "Not enough"), (entry.name, entry.Description, entry.DescriptionPosition, entry.FailedDescription));
        Assert.Equal(new[] { "Star", "SugarSquare" }, entry.prefabs.Select(p => p.name));
        // It must be the same object, not an equal copy: the catalogue shares the template that
        // LevelTemplates hands out.
        Assert.Same(LevelTemplates.Find("Blocks/SugarSquare"), entry.prefabs[1]);
    }
}
