using Fondara.Engine;
using Fondara.Game.Services;
using Fondara.Game.Session;

namespace Fondara.Game.Meta;

/// <summary>
/// The interstitial policy: never on the first levels, on every second win of a run, and by the rules of
/// <see cref="adsEvents"/>. The one rule authored: every third lost level of a run.
/// </summary>
public partial class InitScript
{
    /// <summary>The rules of this run; their counters outlive the reloads of the scene and restart with the game.</summary>
    public List<AdEvents> adsEvents => S.adsEvents;

    /// <summary>Levels on which no interstitial is ever shown.</summary>
    public readonly HashSet<int> noAdsLevels = new() { 1, 2, 3 };

    /// <summary>Won levels the policy has seen in this run.</summary>
    public static int winInterAttempts { get => S.winInterAttempts; private set => S.winInterAttempts = value; }

    /// <summary>Called on every change of the session's state, after it is stored.</summary>
    public void CheckAdsEvents(GameState state)
    {
        var level = LevelManager.THIS is { } lm && lm ? lm.currentLevel : 0;
        if (noAdsLevels.Contains(level)) return;
        if (state == GameState.Win)
        {
            if (++winInterAttempts % 2 == 0) ShowAd();
            return;
        }
        foreach (var rule in adsEvents)
        {
            if (rule.gameEvent != state) continue;
            rule.calls++;
            if (rule.everyLevel > 0 && rule.calls % rule.everyLevel == 0) ShowAd();
        }
    }

    public void ShowAd()
    {
        Log.Info("InitScript::ShowAd:Trying to show interstitial");
        Advertising.ShowInterstitial(InterstitialClosed);
    }

    private static void InterstitialClosed() => Log.Info("InitScript::ShowAd:Interstitial closed");
}
