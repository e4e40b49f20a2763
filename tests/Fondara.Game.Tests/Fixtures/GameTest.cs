using Fondara.Engine;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>
/// Base of every game test: the test fails when its games logged an error (a caught exception in a routine, tween,
/// animator or button included) that it did not declare with <see cref="ExpectError"/>. The log is checked when
/// the test ends and before each fresh host replaces it.
/// </summary>
public abstract class GameTest : IDisposable
{
    private static readonly List<string> expected = new();
    private static readonly List<string> unexpected = new();
    private static int counted;

    protected GameTest()
    {
        expected.Clear();
        unexpected.Clear();
        // Lines already in the log belong to the test before, unless this test starts a host of its own.
        counted = Log.ErrorCount;
    }

    /// <summary>Errors whose text holds <paramref name="fragment"/> are part of what this test checks.</summary>
    protected static void ExpectError(string fragment) => expected.Add(fragment);

    /// <summary>Takes note of the errors logged since the last look; called by the builder before a fresh host.</summary>
    internal static void Collect()
    {
        var errors = Log.ErrorCount - counted;
        counted = Log.ErrorCount;
        if (errors <= 0) return;
        var lines = Log.Recent().Where(e => e.Level == LogLevel.Error).Select(e => e.Text).TakeLast(errors).ToList();
        if (lines.Count < errors) unexpected.Add($"{errors - lines.Count} error lines no longer kept in the log");
        foreach (var line in lines)
            if (!expected.Any(f => line.Contains(f, StringComparison.Ordinal))) unexpected.Add(line);
    }

    /// <summary>A fresh host has emptied the log: count from nothing.</summary>
    internal static void HostStarted() => counted = 0;

    public virtual void Dispose()
    {
        Collect();
        if (unexpected.Count == 0) return;
        var report = string.Join("\n", unexpected);
        unexpected.Clear();
        throw new Xunit.Sdk.XunitException("unexpected errors were logged:\n" + report);
    }
}
