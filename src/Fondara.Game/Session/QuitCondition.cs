using Fondara.Engine;
using Fondara.Game.Content;

namespace Fondara.Game.Session;

/// <summary>
/// Ends a scripted run: asks the application to quit once the session enters a given state, once a number of
/// turns have ended or once a popup has opened. Kept across scene loads, so turns are counted over every level played.
/// </summary>
public class QuitCondition : Component
{
    private static QuitCondition? instance;

    private GameState? state;
    private int turns;
    private int turnsEnded;
    private bool reached;

    /// <summary>Makes the condition the launch options ask for, once; nothing when they ask for none.</summary>
    public static void Create(LaunchOptions options)
    {
        if (options.QuitOnState is null && options.QuitAfterTurns is null && options.QuitOnPopup is null) return;
        if (instance is not null && instance) return;
        var go = new GameObject("QuitCondition");
        DontDestroyOnLoad(go);
        instance = go.AddComponent<QuitCondition>();
        instance.state = options.QuitOnState;
        instance.turns = options.QuitAfterTurns ?? 0;
        instance.popup = options.QuitOnPopup;
    }

    private string? popup;

    // A popup counts as open once it has grown to its size (a banner may still be holding).
    protected override void Update()
    {
        if (popup is not null && Menus.PopupStack.Top is { IsGrown: true } top && top.gameObject.name == popup) Reach($"popup {popup} open");
    }

    protected override void OnEnable()
    {
        LevelManager.OnStateEntered += StateEntered;
        LevelManager.OnTurnEnd += TurnEnded;
    }

    protected override void OnDisable()
    {
        LevelManager.OnStateEntered -= StateEntered;
        LevelManager.OnTurnEnd -= TurnEnded;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void StateEntered(GameState entered)
    {
        if (entered == state) Reach($"state {entered} entered");
    }

    private void TurnEnded()
    {
        turnsEnded++;
        if (turns > 0 && turnsEnded >= turns) Reach(turnsEnded == 1 ? "1 turn ended" : $"{turnsEnded} turns ended");
    }

    private void Reach(string what)
    {
        if (reached) return;
        reached = true;
        Log.Info($"QuitCondition.Reach() :: score {LevelManager.Score}");
        Log.Info($"QuitCondition.Reach() :: {what}; quitting");
        Application.Quit();
    }
}
