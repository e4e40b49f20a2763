using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;
using Fondara.Game.Tutorial;

namespace Fondara.Game.Tests.Tutorial;

/// <summary>
/// Boards for the guided step, drawn as colour pictures over a 7x7 background without any move (colours 0 to 2
/// by diagonal): digits are preset colours, '.' keeps the background. Every board is played as the level asked for
/// in a chain of four levels of that board, with the tutorial in place.
/// </summary>
internal static class TutorialBoards
{
    public const int Size = 7;

    /// <summary>(4,4) moved up lines up three 3s in row 3.</summary>
    public static readonly string[] PlainMatch = { ".", ".", ".", "..33", "....3" };

    /// <summary>(3,4) moved up makes a row of four 3s: a striped candy.</summary>
    public static readonly string[] RowOfFour = { ".", ".", ".", ".33.3", "...3" };

    /// <summary>(4,3) moved left makes a column of four 3s.</summary>
    public static readonly string[] ColumnOfFour = { ".", "...3", "...3", "....3", "...3" };

    /// <summary>(1,2) moved right completes a row and a column of 4s that meet at (2,2): a package.</summary>
    public static readonly string[] PackageMove = { ".", ".", ".4344", "..4", "..4" };

    /// <summary>Only a plain match, at the top right: (6,1) moved up lines up row 0.</summary>
    public static readonly string[] PlainMatchTopRight = { "....33", "......3" };

    /// <summary>Board rows in cell codes: entries along the top, every colour preset.</summary>
    public static string[] Rows(string[] picture)
    {
        var rows = new string[Size];
        for (var r = 0; r < Size; r++)
        {
            var cells = new string[Size];
            for (var c = 0; c < Size; c++)
            {
                var ch = r < picture.Length && c < picture[r].Length ? picture[r][c] : '.';
                var colour = char.IsDigit(ch) ? ch - '0' : Background(c, r);
                cells[c] = (r == 0 ? "o*#" : "o#") + colour;
            }
            rows[r] = string.Join(" ", cells);
        }
        return rows;
    }

    public static int Background(int col, int row) => (col + row) % 3;

    /// <summary>The colour picture as digits for <see cref="PlayGame.Paint"/>.</summary>
    public static string[] Paint(string[] picture)
    {
        var rows = new string[picture.Length];
        for (var r = 0; r < picture.Length; r++) rows[r] = picture[r].Replace('.', '-');
        return rows;
    }

    /// <summary>A game on level <paramref name="level"/> of the board, run until the step shows or play begins.</summary>
    public static PlayGame Start(int level, string[] picture, int limit = 20, int seed = 7)
    {
        var host = LevelText.Start(seed, tutorial: true);
        var board = new[] { LevelText.Field(Rows(picture)) };
        var levels = new string[4];
        for (var n = 1; n <= 4; n++) levels[n - 1] = LevelText.Level(n, board, limit, 5, LevelText.StarsTarget, star3: LevelText.UnreachedStar);
        LevelText.PlayLevel(host, level, levels);
        host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Playing || StepShown, 30f, "the step or play");
        var game = new PlayGame(host);
        return game;
    }

    public static TutorialManager Manager => TutorialManager.THIS!;

    public static bool StepShown => Manager.tutorial!.activeSelf && LevelManager.THIS.tutorialTime;
}
