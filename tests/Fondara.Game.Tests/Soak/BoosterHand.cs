using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Tests.Soak;

/// <summary>
/// Uses the in-level boosters at random between the bot's moves, through their buttons and a press on the board,
/// and checks each use: spent exactly once, a cancel spends nothing, ExtraMoves adds its moves or seconds.
/// </summary>
internal sealed class BoosterHand
{
    private static readonly BoostType[] Kinds = { BoostType.ExtraMoves, BoostType.Bomb, BoostType.ExplodeArea, BoostType.FreeMove };

    private readonly Random random;
    private readonly Action<string> fail;
    private int seenTurns = -1;
    private BoostType armed = BoostType.None;
    private int countBefore;

    public BoosterHand(int seed, Action<string> fail)
    {
        random = new Random(seed * 31 + 7);
        this.fail = fail;
    }

    /// <summary>Blasts set off: each closes a turn of its own, without a move.</summary>
    public int Blasts { get; private set; }
    public int Used { get; private set; }
    public int Cancelled { get; private set; }

    /// <summary>Acts in this frame; true when it used the frame and the bot must wait.</summary>
    public bool Step(HeadlessHost host, LevelManager lm)
    {
        if (armed == BoostType.FreeMove) return CheckFreeMoveSpent(lm);
        if (!AutoPlayer.BoardIsStill(lm) || lm.tutorialTime || lm.turnsClosed == seenTurns) return false;
        seenTurns = lm.turnsClosed;
        // Still boards get one until one has been used, later ones now and then.
        if (Used > 0 && random.Next(3) != 0) return false;
        var type = Kinds[random.Next(Kinds.Length)];
        var icon = LevelBoosters.Current!.InGameBoosts.Find(i => i.type == type);
        if (icon is null || !icon.gameObject.activeInHierarchy) return false;
        Wallet.Add(type, 1);
        countBefore = Wallet.Count(type);
        // ExtraMoves acts at once: only an armed booster can be cancelled.
        if (type != BoostType.ExtraMoves && Used > 0 && random.Next(5) == 0)
        {
            Cancel(host, icon);
            return true;
        }
        var limit = lm.levelData.limit;
        Press(host, icon);
        if (type == BoostType.ExtraMoves)
        {
            var added = lm.levelData.limitType == LIMIT.TIME ? LevelBoosters.ExtraSecondsAdded : LevelBoosters.ExtraMovesAdded;
            // A second of a time level may tick away in the frame of the press.
            if (lm.levelData.limit - limit is var d && d != added && d != added - 1) fail($"ExtraMoves added {d}, not {added}");
            Spent(type);
            return true;
        }
        if (LevelBoosters.Current.ArmedType != type) fail($"{type} was pressed on a still board but is not armed");
        if (type == BoostType.FreeMove)
        {
            armed = type;
            return false;
        }
        var target = Target(lm);
        if (target is null) return true;
        host.Click(target.transform.position);
        if (LevelBoosters.Current.ArmedType != BoostType.None) fail($"{type} pressed on {target.currentType} did not go off");
        Blasts++;
        Spent(type);
        return true;
    }

    private void Cancel(HeadlessHost host, BoostIcon icon)
    {
        Press(host, icon);
        Press(host, icon);
        Cancelled++;
        if (Wallet.Count(icon.type) != countBefore) fail($"cancelling {icon.type} spent it");
        if (LevelBoosters.Current!.ArmedType != BoostType.None) fail($"{icon.type} stays armed after its second press");
    }

    /// <summary>An armed FreeMove is spent by the bot's next swap.</summary>
    private bool CheckFreeMoveSpent(LevelManager lm)
    {
        if (LevelBoosters.Current!.ArmedType == BoostType.FreeMove) return false;
        armed = BoostType.None;
        Spent(BoostType.FreeMove);
        return false;
    }

    private void Spent(BoostType type)
    {
        Used++;
        if (Wallet.Count(type) != countBefore - 1) fail($"{type} used: {Wallet.Count(type)} left of {countBefore}");
    }

    private static void Press(HeadlessHost host, BoostIcon icon)
    {
        host.ClickScreen(icon.GetComponent<UIRect>()!.ScreenRect().center);
        host.Step();
    }

    /// <summary>A random item a blast goes off on: not a multicolor, not an ingredient.</summary>
    private Item? Target(LevelManager lm)
    {
        var items = lm.field.GetItems();
        items.RemoveAll(it => it.currentType is ItemsTypes.MULTICOLOR or ItemsTypes.INGREDIENT);
        return items.Count > 0 ? items[random.Next(items.Count)] : null;
    }
}
