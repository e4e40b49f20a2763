using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Hints;

namespace Fondara.Game.Session;

/// <summary>
/// A bot that plays through the real input path: when the board is still it picks a legal swap (its
/// <see cref="BotPolicy"/>) and presses, drags and releases the pointer over a few frames, as a person would. The
/// host asks it for the pointer before every frame (<see cref="NextFrame"/>).
/// </summary>
public class AutoPlayer : Component
{
    /// <summary>Frames the pointer takes from the press to the neighbour.</summary>
    public const int DragFrames = 4;

    public static AutoPlayer? Instance
    {
        get => HostContext.Current.Instance<AutoPlayer>();
        set => HostContext.Current.SetInstance(value);
    }

    private readonly List<HintSearch.Move> moves = new();
    private Random random = new(1);
    private BotPolicy policy = new(1);
    private Vector2 from;
    private Vector2 to;
    private int step = -1;
    private int idleFrames;

    /// <summary>Swaps started so far.</summary>
    public int MovesStarted { get; private set; }

    /// <summary>What the pointer does in the coming frame, in world units.</summary>
    public readonly record struct PointerPlan(bool active, Vector2 position, bool down, bool pressed, bool released);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (ReferenceEquals(Input.Filter?.Target, this)) Input.Filter = null;
    }

    public void Seed(int seed)
    {
        random = new Random(seed);
        policy = new BotPolicy(seed);
    }

    /// <summary>True when the bot may start a move: playing, input open and nothing moving.</summary>
    public static bool BoardIsStill(LevelManager lm)
    {
        if (lm.gameStatus != GameState.Playing || lm.DragBlocked || lm.findMatchesStarted || lm.StopFall) return false;
        var board = lm.field;
        var squares = board.squaresArray;
        for (var i = 0; i < squares.Length; i++)
            if (squares[i]?.Item is { } item && (item.falling || item.needFall || item.destroying)) return false;
        return true;
    }

    public PointerPlan NextFrame()
    {
        var lm = LevelManager.THIS;
        if (step >= 0) return Continue();
        if (lm is { GameStatus: GameState.Tutorial, tutorialTime: true }) return TutorialMove() ? Continue() : default;
        if (lm is null || !BoardIsStill(lm))
        {
            idleFrames = 0;
            return default;
        }
        // A short pause, as a person would take, also lets the board settle completely.
        if (++idleFrames < 3) return default;
        var board = HintSearch.ListMoves(lm.field, moves);
        if (moves.Count == 0) return default;
        var move = moves[policy.Choose(board, moves, lm.levelData)];
        var flip = random.Next(2) == 0;
        from = (flip ? move.to : move.from).transform.position;
        to = (flip ? move.from : move.to).transform.position;
        step = 0;
        idleFrames = 0;
        MovesStarted++;
        return Continue();
    }

    /// <summary>During the guided step only its move is taken: the bot plays that one, after the same short pause.</summary>
    private bool TutorialMove()
    {
        if (Tutorial.TutorialManager.THIS?.hand is not { } hand || !hand.ShownMove(out from, out to)) return false;
        if (++idleFrames < 3) return false;
        step = 0;
        idleFrames = 0;
        MovesStarted++;
        return true;
    }

    private PointerPlan Continue()
    {
        var s = step++;
        if (s == 0) return new PointerPlan(true, from, true, true, false);
        if (s <= DragFrames) return new PointerPlan(true, Vector2.Lerp(from, to, s / (float)DragFrames), true, false, false);
        step = -1;
        return new PointerPlan(true, to, false, false, true);
    }

    /// <summary>For a windowed host: puts the plan into the frame's device input (screen pixels).</summary>
    public void Apply(ref InputSnapshot snapshot)
    {
        var plan = NextFrame();
        if (!plan.active) return;
        var screen = Camera.main?.WorldToScreenPoint(plan.position) ?? plan.position;
        snapshot.pointer = screen;
        snapshot.buttons = plan.down ? snapshot.buttons | 1 : snapshot.buttons & ~1;
        if (plan.pressed) snapshot.pressedBits |= 1;
        if (plan.released) snapshot.releasedBits |= 1;
    }

    /// <summary>For the headless host: plays the plan through its scripted pointer.</summary>
    public void Apply(HeadlessHost host)
    {
        var plan = NextFrame();
        if (!plan.active) return;
        if (plan.pressed) host.PointerDown(plan.position);
        else host.PointerMove(plan.position);
        if (plan.released) host.PointerUp();
    }
}
