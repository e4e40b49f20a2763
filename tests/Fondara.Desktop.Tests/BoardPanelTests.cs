/*
 * Builds a real board in this process from a small level with holes and compares its sprites with
 * the geometry of its cells. BuildBoard starts the headless game and returns the field; Sample
 * reads a sprite's opacity at a world point through the atlas, and DistanceToCells says how far
 * that point is from the nearest real cell. The panel and the entry lips are judged by those two
 * values together, while the seam test reads the atlas alone. The game lives in statics, which
 * BuildBoard resets, so a field from an earlier call must not be used after a later one.
 */
using Fondara.Desktop.Art;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Content;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Desktop.Tests;

/// <summary>
/// The board panel as it would be drawn: the panel pieces of a real board, sampled through their atlas pictures,
/// must make one translucent shape — the cells grown by the margin — laid once everywhere, with the holes clear.
/// </summary>
public class BoardPanelTests
{
    /// <summary>
    /// Holds pictures only and nothing of the running game, so it outlasts the resets in
    /// BuildBoard.
    /// </summary>
    private static readonly Lazy<AtlasPixels> Atlas = new(() => AtlasBuilder.Build(ArtCatalog.All()));

    /// <summary>Holes in a corner, in a row inside the board, and a notch on the right edge.</summary>
    private static readonly string[] Cells =
    {
        ".  o* o* o* o* o*",
        "o* o  o  o  o  o ",
        "o  o  .  .  o  o ",
        "o  o  o* o* .  o ",
        "o  o  o  o  o* . ",
        "o  o  o  o  o  o ",
    };

    [Fact]
    public void The_panel_covers_the_cells_and_their_margin_once_and_leaves_the_holes_clear()
    {
        var field = BuildBoard();
        var pieces = field.panel!.gameObject.GetComponentsInChildren<SpriteRenderer>(true);
        Assert.NotEmpty(pieces);
        // Limits below are multiples of the cell's width, so they hold whatever world size the
        // board gets.
        var cell = field.squareWidth;
        var margin = cell * BoardLook.PanelMargin;
        var pixel = cell * 0.5f / 96f;
        var real = new List<Vector2>();
        foreach (var s in field.squaresArray)
            if (!s.IsNone()) real.Add(s.transform.position);

        // Starting at the opposite extremes lets the first cell set both corners. These are cell
        // centres, so the extra cell around them in the loops reaches half a cell beyond the outer
        // cells' edges.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in real)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        // An uneven step, so no sample falls on a piece's edge.
        var step = cell / 23.3f;
        for (var y = min.Y - cell; y <= max.Y + cell; y += step)
        for (var x = min.X - cell; x <= max.X + cell; x += step)
        {
            var p = new Vector2(x, y);
            var (alpha, layers) = Sample(pieces, p);
            Assert.True(layers <= 1, $"{layers} panel pieces lie on each other at {p}");
            var d = DistanceToCells(real, p, cell * 0.5f);
            // Two limits with an unchecked band between them, where the edge fades and corners
            // round. Two pixels are about 0.0104 of a cell, so the band is 0.04 + 4 pixels, about
            // 0.061 of a cell wide.
            if (d < margin - 2f * pixel) Assert.True(alpha > 0.98f, $"panel gap at {p} ({d:F3} from a cell): alpha {alpha:F2}");
            // Inner corners are rounded a little beyond the margin.
            if (d > margin + 0.04f * cell + 2f * pixel) Assert.True(alpha < 0.02f, $"panel at {p}, {d:F3} from any cell: alpha {alpha:F2}");
        }
    }

    [Fact]
    public void Entry_lips_join_side_by_side_without_a_seam()
    {
        var atlas = Atlas.Value;
        var body = atlas.Regions[BoardLook.MaskSprite];
        var end = atlas.Regions[BoardLook.MaskEndSprite];
        for (var y = 0; y < body.Height; y++)
        {
            // A body's right edge meets the next body's left edge, and the end piece starts as a body does.
            Assert.InRange(atlas.Alpha(body.X + body.Width - 1, body.Y + y) - atlas.Alpha(body.X, body.Y + y), -3, 3);
            // Rows are counted by the body's height, so the end picture has to be at least as
            // high. The tolerance is 3 steps of alpha out of 255.
            Assert.InRange(atlas.Alpha(end.X, end.Y + y) - atlas.Alpha(body.X, body.Y + y), -3, 3);
            // Filtering at the seam sees the same pixels on both sides.
            Assert.Equal(atlas.Alpha(body.X, body.Y + y), atlas.Alpha(body.X - 1, body.Y + y));
        }
    }

    [Fact]
    public void Entry_lips_stay_on_the_panel_and_leave_no_strip_above_the_board()
    {
        var field = BuildBoard();
        var lipSprites = new[] { BoardLook.MaskSprite, BoardLook.MaskEndSprite, BoardLook.MaskSingleSprite };
        // Lips are told from the panel and the candies by their sprite names; one that is switched
        // off is not shown and does not count.
        var lips = field.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.enabled && lipSprites.Contains(r.sprite)).ToArray();
        Assert.NotEmpty(lips);
        var cell = field.squareWidth;
        var real = new List<Vector2>();
        foreach (var s in field.squaresArray)
            if (!s.IsNone()) real.Add(s.transform.position);
        var pixel = cell / 128f;
        foreach (var lip in lips)
        {
            var size = lip.worldSize;
            // The position is the sprite's centre, so half the size leads to its lower left
            // corner. The loops then sample a grid of about 50 by 50 points, each in the middle of
            // its step.
            var corner = (Vector2)lip.transform.position - size * 0.5f;
            for (var v = 0.01f; v < 1f; v += 0.02f)
            for (var u = 0.01f; u < 1f; u += 0.02f)
            {
                var p = corner + size * new Vector2(u, v);
                var (alpha, _) = Sample(new[] { lip }, p);
                // Nearly clear points may lie anywhere: only paint that shows has to stay within
                // the margin, give or take 2/128 of a cell.
                if (alpha < 0.05f) continue;
                var d = DistanceToCells(real, p, cell * 0.5f);
                Assert.True(d <= cell * BoardLook.PanelMargin + 2f * pixel, $"the lip shows (alpha {alpha:F2}) at {p}, {d / cell:F2} cells off the board");
            }
        }
    }

    private static FieldBoard BuildBoard()
    {
        var host = new HeadlessHost(1280, 720);
        // Clears what an earlier game in this process left in the game assembly's statics. It
        // comes before the seed, the templates and the scenes are set, so that it cannot wipe
        // them.
        GameHost.ResetStaticsOf(typeof(LevelManager).Assembly);
        Rng.Seed(7);
        GameTemplates.Register();
        GameScenes.Register(new LaunchOptions());
        var rows = string.Join(", ", Cells.Select(r => "\"" + r + "\""));
        // With two dollar signs only {{rows}} is filled in, and the single braces stay JSON.
        var text = $$"""
            { "levels": [ { "levelNum": 1, "limit": 20, "colorLimit": 5, "star1": 100, "star2": 200, "star3": 300,
              "target": "CollectItems", "counters": [ { "picture": "candy_0", "count": 5 } ],
              "fields": [ { "cells": [ {{rows}} ] } ] } ] }
            """;
        var read = LevelFileReader.ReadText("panel.json", text, LevelContent.LoadTargetCatalogue());
        // A mistake in Cells stops here with the reader's own words instead of giving a board with
        // other holes.
        Assert.True(read.Problems.Count == 0, string.Join("\n", read.Problems));
        // The list is in place before the scene loads, and the level is started only after the
        // scene is loaded and the host has stepped once.
        PreloaderLevel.levelScriptable = read.List;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.Step();
        Assert.True(LevelStarter.Play(1), "level 1 did not start");
        return LevelManager.THIS.field;
    }

    /// <summary>The panel's opacity at a world point, and how many pieces' boxes hold it.</summary>
    private static (float alpha, int layers) Sample(SpriteRenderer[] pieces, Vector2 p)
    {
        var atlas = Atlas.Value;
        var alpha = 0f;
        var layers = 0;
        foreach (var piece in pieces)
        {
            var size = piece.worldSize;
            // Maps the piece's box to 0..1 on both axes. World Y grows upwards and atlas rows
            // downwards, hence 1 - u.Y below. In a 96-pixel picture u = (0.75, 0.75) reads column
            // 72, row 24; with flipX it reads column 24. Rotation is not considered, so pieces
            // must be unturned.
            var u = (p - (Vector2)piece.transform.position) / size + new Vector2(0.5f);
            if (u.X <= 0f || u.X >= 1f || u.Y <= 0f || u.Y >= 1f) continue;
            layers++;
            if (piece.flipX) u.X = 1f - u.X;
            if (piece.flipY) u.Y = 1f - u.Y;
            var r = atlas.Regions[piece.sprite];
            // Rounding can turn a u just below 1 into the full width, one pixel past the region;
            // Min keeps it on the last column.
            var px = Math.Min((int)(u.X * r.Width), r.Width - 1);
            var py = Math.Min((int)((1f - u.Y) * r.Height), r.Height - 1);
            // The last piece that holds the point decides, so alpha is the panel's true opacity
            // only while layers is at most 1.
            alpha = atlas.Alpha(r.X + px, r.Y + py) / 255f;
        }
        return (alpha, layers);
    }

    private static float DistanceToCells(List<Vector2> cells, Vector2 p, float half)
    {
        var best = float.MaxValue;
        foreach (var c in cells)
        {
            // Zero inside the square, otherwise the distance to its edge or corner. With half 0.5
            // and a cell at the origin, the point (0.8, 0.9) gives q = (0.3, 0.4) and the distance
            // 0.5. Without cells the result is float.MaxValue.
            var q = Vector2.Max(Vector2.Abs(p - c) - new Vector2(half), Vector2.Zero);
            best = MathF.Min(best, q.Length());
        }
        return best;
    }
}
