using System.Collections;
using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>The reshuffle when no move is left: plain candies are replaced, special items stay where they are.</summary>
public partial class LevelManager
{
    /// <summary>A reshuffle that keeps producing matches after this many re-colourings is left as it is.</summary>
    internal const int MaxRegenColorPasses = 100;

    private static readonly WaitForSeconds bannerTime = new(1f);
    private static readonly WaitForSeconds regenSettle = new(0.5f);

    /// <summary>No move exists: reshuffle the board unless its description forbids it.</summary>
    public void NoMatches()
    {
        if (field.fieldData.noRegenLevel) return;
        StartCoroutine(NoMatchesCor());
    }

    public IEnumerator NoMatchesCor()
    {
        if (gameStatus != GameState.Playing) yield break;
        dragBlocked = true;
        Sounds.Play(Sounds.noMatch);
        if (NoMoreMatches is not null) NoMoreMatches.SetActive(true);
        gameStatus = GameState.RegenLevel;
        yield return bannerTime;
        ReGenLevel();
    }

    public void ReGenLevel()
    {
        dragBlocked = true;
        if (gameStatus == GameState.RegenLevel) DestroyItems(true);
        StartCoroutine(RegenMatches());
        OnLevelLoaded?.Invoke();
    }

    /// <summary>Removes every plain candy of the board; special items and ingredients stay.</summary>
    public void DestroyItems(bool withoutEffects)
    {
        var items = field.GetItems();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.destroying || item.currentType != ItemsTypes.NONE) continue;
            if (withoutEffects) ItemView.Disappear(item);
            else item.DestroyItem(false, true, null, false);
        }
    }

    public IEnumerator RegenMatches()
    {
        if (gameStatus == GameState.RegenLevel) yield return regenSettle;
        var board = field;
        var kept = board.GetItems();
        board.GenerateNewItems(false);
        var items = board.GetItems();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // The fill brings back the board's preset candies; their colours are for the first fill only, or a
            // board of presets without a move would be reshuffled into itself for ever.
            if (item.tutorialItem && !kept.Contains(item))
            {
                item.tutorialItem = false;
                item.GenColor();
            }
            if (!item.destroying) item.Hide(true);
        }
        yield return WaitForFixedUpdate.Instance;

        var lists = CombineManager.GetCombinedItems(board, false);
        var passes = 0;
        while (lists.Count > 0)
        {
            if (++passes > MaxRegenColorPasses)
            {
                Log.Warning($"LevelManager.RegenMatches() :: matches remain after {MaxRegenColorPasses} re-colourings; left as they are");
                break;
            }
            for (var i = 0; i < lists.Count; i++)
                for (var k = 0; k < lists[i].Count; k++) lists[i][k].GenColor();
            yield return new WaitWhileFall();
            lists = CombineManager.GetCombinedItems(board, false);
        }
        SessionLinks.Boosters.SetPreBoosts(this);
        dragBlocked = false;
        if (gameStatus == GameState.RegenLevel) gameStatus = GameState.Playing;
        yield return WaitForEndOfFrame.Instance;

        items = board.GetItems();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].destroying) continue;
            items[i].Hide(false);
            ItemView.GrowIn(items[i], 0.3f);
        }
    }
}
