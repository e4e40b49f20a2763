using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Meta;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>
/// The boosters of one game: the armed in-level booster, the four pre-level choices and the buttons, with the
/// counts and coins kept by <see cref="InitScript"/>.
/// </summary>
public sealed partial class LevelBoosters : ISessionBoosters
{
    /// <summary>What ExtraMoves adds on a moves level, and on a time level (seconds).</summary>
    public const int ExtraMovesAdded = 5;
    public const int ExtraSecondsAdded = 30;

    /// <summary>The in-level buttons of the scene; each registers itself.</summary>
    public readonly List<BoostIcon> InGameBoosts = new();

    private BoostIcon? activatedBoost;

    public LevelBoosters()
    {
        LevelManager.OnFreeMoveSpent += () => ActivatedBoost = null;
        LevelManager.OnTurnEnd += ArmWaitingBoost;
        // Back on the map nothing stays armed; nothing is spent.
        LevelManager.OnMapState += ClearActivatedBoost;
    }

    /// <summary>This game's boosters, when the session uses them.</summary>
    public static LevelBoosters? Current => SessionLinks.Boosters as LevelBoosters;

    /// <summary>Whether a booster is chosen before a level rather than used in one.</summary>
    public static bool IsPreLevel(BoostType type) =>
        type is BoostType.Packages or BoostType.Stripes or BoostType.MulticolorCandy or BoostType.Marmalade;

    /// <summary>The type of the armed booster; None when nothing is armed.</summary>
    public BoostType ArmedType => activatedBoost is not null ? activatedBoost.type : BoostType.None;

    /// <summary>
    /// The armed button. Setting none while Playing spends the armed booster; in any other state disarming spends
    /// nothing. ExtraMoves and ExtraTime take effect at once and are disarmed (spent) within the same call.
    /// </summary>
    public BoostIcon? ActivatedBoost
    {
        get => activatedBoost;
        set
        {
            var lm = LevelManager.THIS;
            if (value is null || value.type == BoostType.None)
            {
                if (activatedBoost is { } armed && lm is not null && lm.GameStatus == GameState.Playing) SpendBoost(armed.type);
                activatedBoost = null;
                if (lm is not null) lm.armedBoost = BoostType.None;
                UnLockBoosts();
                return;
            }
            activatedBoost = value;
            if (lm is not null) lm.armedBoost = value.type;
            Log.Info("LevelBoosters.ActivatedBoost :: " + value.type + " armed");
            LockBoosts();
            if (value.type is BoostType.ExtraMoves or BoostType.ExtraTime)
            {
                if (lm?.levelData is { } data) data.limit += data.limitType == LIMIT.TIME ? ExtraSecondsAdded : ExtraMovesAdded;
                ActivatedBoost = null;
            }
        }
    }

    public void ClearActivatedBoost()
    {
        activatedBoost = null;
        if (LevelManager.THIS is { } lm) lm.armedBoost = BoostType.None;
        foreach (var icon in InGameBoosts) icon.checkOn = false;
        UnLockBoosts();
    }

    /// <summary>Disarms without spending (the armed button pressed again).</summary>
    public void Disarm()
    {
        activatedBoost = null;
        if (LevelManager.THIS is { } lm) lm.armedBoost = BoostType.None;
        UnLockBoosts();
    }

    /// <summary>Locks every in-level button but the armed one.</summary>
    public void LockBoosts()
    {
        foreach (var icon in InGameBoosts)
            if (icon != activatedBoost) icon.LockBoost();
    }

    public void UnLockBoosts()
    {
        foreach (var icon in InGameBoosts) icon.UnLockBoost();
    }

    /// <summary>ExtraMoves serves both limit types in play: its buttons show, those of ExtraTime do not.</summary>
    public void ShowInGameBoosts(LevelManager lm)
    {
        foreach (var icon in InGameBoosts)
        {
            if (icon.type == BoostType.ExtraMoves) icon.gameObject.SetActive(true);
            else if (icon.type == BoostType.ExtraTime) icon.gameObject.SetActive(false);
        }
    }

    /// <summary>No in-level button waits for the turn to close.</summary>
    public void ClearWaiting()
    {
        foreach (var icon in InGameBoosts)
        {
            if (!icon.checkOn) continue;
            icon.checkOn = false;
            icon.Refresh();
        }
    }

    /// <summary>A button pressed while the board was busy is armed once the turn has closed.</summary>
    private void ArmWaitingBoost()
    {
        var lm = LevelManager.THIS;
        if (activatedBoost is not null || lm is null || lm.GameStatus != GameState.Playing || lm.DragBlocked) return;
        foreach (var icon in InGameBoosts)
        {
            if (!icon.checkOn) continue;
            icon.checkOn = false;
            icon.Refresh();
            if (BoostCount(icon.type) >= 1) ActivatedBoost = icon;
            return;
        }
    }

    private static int BoostCount(BoostType type) => InitScript.Instance?.BoostCount(type) ?? 0;
    private static void SpendBoost(BoostType type) => InitScript.Instance?.SpendBoost(type);
}
