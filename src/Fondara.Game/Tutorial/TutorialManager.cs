using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Tutorial;

/// <summary>
/// The guided step of the first levels: over a dimmed board the items of one move are drawn lifted, a hand sweeps
/// from the item to move in the move's direction, and only that item takes a press. Level 1 shows a plain match
/// found by the hint search, levels 2 and 3 a move that makes a striped candy or a package. The step shows at most
/// once per controller; the session asks for it when it enters the Tutorial state.
/// </summary>
public partial class TutorialManager : Component, ITutorialGate
{
    public const string BonusCaption = "Combine candies this way to get bonus item!";

    public static TutorialManager? THIS
    {
        get => HostContext.Current.Instance<TutorialManager>();
        set => HostContext.Current.SetInstance(value);
    }

    /// <summary>The items of the move shown: the step's own copy, whatever the hint search does with its list.</summary>
    public readonly List<Item> items = new(8);

    /// <summary>The overlay with the caption and the hand; hidden until the step shows.</summary>
    public GameObject? tutorial;

    /// <summary>The overlay's caption and the panel behind it.</summary>
    public TextLabel? text;
    public GameObject? captionPanel;

    /// <summary>The hand of the overlay.</summary>
    public HandTutorial? hand;

    /// <summary>The dimming sheet of the overlay.</summary>
    public SpriteRenderer? shade;

    /// <summary>The step has been shown since the controller was created.</summary>
    public bool showed;

    /// <summary>The check has been started since the controller was created.</summary>
    public bool checkStarted;

    private GameStateEvents? check;
    private GameStateEvents? disable;
    private bool subscribed;

    protected override void Awake()
    {
        THIS = this;
        // A game that put a gate of its own in place keeps it.
        if (SessionLinks.Tutorial is null or TutorialManager) SessionLinks.Tutorial = this;
    }

    protected override void OnEnable()
    {
        tutorial?.SetActive(false);
        Subscribe();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(THIS, this)) THIS = null;
        if (ReferenceEquals(SessionLinks.Tutorial, this)) SessionLinks.Tutorial = null;
    }

    /// <summary>
    /// The session has entered the Tutorial state: the check starts, once. Entered again from outside once the check
    /// has run, the state goes on to play rather than wait for a step that will not come.
    /// </summary>
    public void WaitForTutorial(LevelManager lm)
    {
        if (enteringStep) return;
        if (!checkStarted && !showed) Check();
        else if (lm.GameStatus == GameState.Tutorial && !lm.tutorialTime) lm.gameStatus = GameState.Playing;
    }

    /// <summary>Set while the check itself enters the Tutorial state for a step.</summary>
    private bool enteringStep;

    /// <summary>
    /// The kind of move the level's step shows: a plain match on level 1, a striped candy on level 2 (either way),
    /// a package on level 3; null for every other level.
    /// </summary>
    public static ItemsTypes? IsTutorialRequirePregeneration(int level) => level switch
    {
        1 => ItemsTypes.NONE,
        2 => ItemsTypes.HORIZONTAL_STRIPED,
        3 => ItemsTypes.PACKAGE,
        _ => null,
    };

    private void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        LevelManager.OnSublevelChanged += check ??= Check;
        LevelManager.OnStartPlay += disable ??= DisableTutorial;
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        LevelManager.OnSublevelChanged -= check;
        LevelManager.OnStartPlay -= disable;
    }
}
