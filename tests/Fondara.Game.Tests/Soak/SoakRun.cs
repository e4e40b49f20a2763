using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Turn;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Soak;

/// <summary>
/// Plays one authored level to its end with the bot, through the real input path, checking the board's
/// bookkeeping after every closed turn. Throws with the level, seed and turn on the first broken rule.
/// </summary>
internal sealed class SoakRun
{
    /// <summary>Game seconds a turn may take from the first frame it was busy until it is still again.</summary>
    public const float TurnLimitSeconds = 30f;

    private readonly int level;
    private readonly int seed;
    private PlayGame game = null!;
    private int lastScore;
    private int checkedTurns;

    public SoakRun(int level, int seed)
    {
        this.level = level;
        this.seed = seed;
    }

    public int Turns => checkedTurns;
    private BoosterHand? hand;
    /// <summary>Boosters used and blasts set off by the booster hand (none without <see cref="WithBoosters"/>).</summary>
    public int BoostersUsed => hand?.Used ?? 0;
    public int Blasts => hand?.Blasts ?? 0;

    /// <summary>Between the bot's moves, boosters are armed and used at random, each use checked.</summary>
    public SoakRun WithBoosters()
    {
        hand = new BoosterHand(seed, Fail);
        return this;
    }
    /// <summary>
    /// Turns closed without a move: on a board already won (the multicolors left on it go off) or after an
    /// ingredient left through an exit (the board refills). Any other turn without a move fails the run.
    /// </summary>
    public int FreeTurns { get; private set; }
    public int Moves { get; private set; }
    public int Refused { get; private set; }
    public GameState EndState { get; private set; }
    public string FinalBoard { get; private set; } = "";

    /// <summary>The level ended in its win (the level-end sequence started).</summary>
    public bool Won => EndState is GameState.PreWinAnimations or GameState.Win;
    public bool TargetMet { get; private set; }
    /// <summary>The score when play ended, before the level-end sequence added to it.</summary>
    public int Score { get; private set; }
    /// <summary>The score once the level-end sequence of a win has run; the score at the end of play otherwise.</summary>
    public int FinalScore { get; private set; }
    public int Star1 { get; private set; }
    /// <summary>Moves or seconds left when play ended.</summary>
    public int LimitLeft { get; private set; }
    public string LimitUnit { get; private set; } = "moves";
    /// <summary>Templates the level asked for that do not exist (a block kind drawn by nothing).</summary>
    public string MissingTemplates { get; private set; } = "";

    /// <summary>Won or lost, and why: the target, the score against the first star, what was left of the limit.</summary>
    public string Outcome =>
        $"{(Won ? "won" : "lost")} (target {(TargetMet ? "met" : "not met")}, score {Score} for star1 {Star1}, {LimitLeft} {LimitUnit} left)";

    /// <summary>Plays until the level leaves play or <paramref name="maxMoves"/> moves were made.</summary>
    public SoakRun Play(int maxMoves = 500, float maxGameSeconds = 1500f)
    {
        game = LevelText.Authored(level, seed);
        var analytics = new FreezeCounter();
        SessionLinks.Analytics = analytics;
        var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        bot.Seed(seed);
        var lm = PlayGame.Lm;
        MissingTemplates = string.Join(", ", Fondara.Game.Levels.LevelTemplates.Missing);
        ingredientsAtLastTurn = IngredientsToBring(lm);
        var turns = lm.turnsClosed;
        var busySince = -1f;
        var until = Time.time + maxGameSeconds;
        while (InPlay(lm.gameStatus) && bot.MovesStarted < maxMoves)
        {
            if (Time.time > until) Fail($"still playing after {maxGameSeconds} s of game time");
            if (hand?.Step(game.Host, lm) != true) bot.Apply(game.Host);
            game.Host.Step();
            var still = PlayGame.IsStill();
            if (!still && busySince < 0f) busySince = Time.time;
            if (still) busySince = -1f;
            if (busySince >= 0f && Time.time - busySince > TurnLimitSeconds) Fail($"a turn did not close within {TurnLimitSeconds} s");
            if (lm.turnsClosed != turns)
            {
                turns = lm.turnsClosed;
                CountFreeTurn(lm, bot.MovesStarted + Blasts);
                CheckInvariants(lm);
            }
            // A sweep or an explosion that takes long is no stall of the board.
            if (analytics.freezes > 0) Fail("the destroying wait reported a freeze");
        }
        Moves = bot.MovesStarted;
        Refused = Fondara.Engine.AudioManager.Played.CountOf(Sounds.wrongMatch);
        RecordOutcome(lm);
        if (Won) FinishWin(lm);
        FinalBoard = game.Colors();
        return this;
    }

    private void RecordOutcome(LevelManager lm)
    {
        EndState = lm.gameStatus;
        // Out of limit, some targets ask less (a Stars level has its first star then).
        TargetMet = lm.levelData.targetObject is { } target && (lm.levelData.limit <= 0 ? target.IsReachedAtLimit() : target.IsTotalTargetReached());
        FinalScore = Score = LevelManager.Score;
        Star1 = lm.levelData.star1;
        LimitLeft = lm.levelData.limit;
        LimitUnit = lm.levelData.limitType == Fondara.Game.Levels.LIMIT.TIME ? "seconds" : "moves";
    }

    /// <summary>Runs the level-end sequence of a win to the Win state: the moves left go off and add to the score.</summary>
    private void FinishWin(LevelManager lm)
    {
        try
        {
            game.Host.RunUntil(() => lm.gameStatus == GameState.Win, 120f, "the level-end sequence to reach Win");
        }
        catch (TimeoutException e)
        {
            Fail(e.Message);
        }
        EndState = lm.gameStatus;
        FinalScore = LevelManager.Score;
    }

    private int movesAtLastTurn;
    private bool wonAtLastTurn;
    private int ingredientsAtLastTurn;
    private bool ingredientLeftAtLastTurn;

    private void CountFreeTurn(LevelManager lm, int moves)
    {
        var ingredients = IngredientsToBring(lm);
        var ingredientLeft = ingredients != ingredientsAtLastTurn;
        if (moves == movesAtLastTurn)
        {
            if (!wonAtLastTurn && !ingredientLeft && !ingredientLeftAtLastTurn) Fail("a turn closed without a move");
            FreeTurns++;
        }
        movesAtLastTurn = moves;
        wonAtLastTurn = lm.IsWin();
        ingredientLeftAtLastTurn = ingredientLeft;
        ingredientsAtLastTurn = ingredients;
    }

    /// <summary>The ingredients still to bring down on an ingredient level; 0 on any other.</summary>
    private static int IngredientsToBring(LevelManager lm) =>
        lm.levelData.target.name == Fondara.Game.Levels.TargetNames.Ingredients ? lm.levelData.targetObject?.amount ?? 0 : 0;

    private static bool InPlay(GameState s) => s is GameState.Playing or GameState.RegenLevel or GameState.ChangeSubLevel or GameState.WaitForPopup or GameState.Tutorial;

    private void CheckInvariants(LevelManager lm)
    {
        checkedTurns++;
        if (lm.levelData.limit < 0) Fail($"the limit went below 0 ({lm.levelData.limit})");
        if (LevelManager.Score < lastScore) Fail($"the score fell from {lastScore} to {LevelManager.Score}");
        lastScore = LevelManager.Score;
        foreach (var board in lm.fieldBoards)
            foreach (var s in board.squaresArray)
            {
                if (s.Item is not { } it) continue;
                if (s.IsNone()) Fail($"the hole ({s.col},{s.row}) holds an item");
                if (!it.gameObject.activeInHierarchy) Fail($"cell ({s.col},{s.row}) names an item that is back in the pool");
                if (!ReferenceEquals(it.square, s)) Fail($"cell ({s.col},{s.row}) names an item that names cell {Where(it.square)}");
                // A still board draws every item on its cell: one drawn elsewhere cannot be pressed where it shows.
                if (System.Numerics.Vector2.Distance(it.transform.position, s.transform.position) > 0.01f)
                    Fail($"the item of ({s.col},{s.row}) rests at {it.transform.position}, off its cell");
            }
        foreach (var it in Component.FindObjectsOfType<Item>())
        {
            if (it.square is null) Fail($"an active item {it} has no cell");
            else if (!ReferenceEquals(it.square.Item, it)) Fail($"an active item names cell {Where(it.square)}, which names another: {Describe(it)} against {Describe(it.square.Item)}");
        }
    }

    private static string Describe(Item? it) => it is null ? "no item" :
        $"{it.currentType} colour {it.color} at {it.transform.position} (falling {it.falling}, needFall {it.needFall}, destroying {it.destroying}, protected {it.dontDestroyForThisCombine})";

    private static string Where(Fondara.Game.Board.Square? s) => s is null ? "none" : $"({s.col},{s.row})";

    private void Fail(string what) =>
        throw new Xunit.Sdk.XunitException($"level {level}, seed {seed}, turn {checkedTurns}: {what}\n{Busy()}\n{game.Colors()}\n{LevelText.RecentLog()}");

    /// <summary>What keeps the board from resting: the session's flags and every item still moving or going.</summary>
    private static string Busy()
    {
        var lm = PlayGame.Lm;
        var text = new System.Text.StringBuilder($"state {lm.gameStatus}, findMatchesStarted {lm.findMatchesStarted}, DragBlocked {lm.DragBlocked}, StopFall {lm.StopFall}");
        foreach (var s in lm.field.squaresArray)
            if (s.Item is { } it && (it.falling || it.needFall || it.destroying))
                text.Append($"\n  ({s.col},{s.row}) {it.currentType}: falling {it.falling}, needFall {it.needFall}, destroying {it.destroying}");
        return text.ToString();
    }
}
