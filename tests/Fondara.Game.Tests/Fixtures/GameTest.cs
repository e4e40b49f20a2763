using Fondara.Engine;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>
/// Base of every game test: the test fails when its games logged an error (a caught exception in a routine, tween,
/// animator or button included) that it did not declare with <see cref="ExpectError"/>. The log is checked when
/// the test ends and before each fresh host replaces it.
/// </summary>
public abstract class GameTest : IDisposable
{
    // Tests run in parallel, each on its own thread from construction to disposal: the builder reaches the
    // test that is running on its thread.
    [ThreadStatic] private static GameTest? running;

    private readonly List<string> expected = new();
    private readonly List<string> unexpected = new();
    private int counted;

    protected GameTest()
    {
        running = this;
        // Lines already in the log belong to the test before, unless this test starts a host of its own.
        counted = Log.ErrorCount;
    }

    /// <summary>Errors whose text holds <paramref name="fragment"/> are part of what this test checks.</summary>
    protected static void ExpectError(string fragment) => running?.expected.Add(fragment);

    /// <summary>Takes note of the errors logged since the last look; called by the builder before a fresh host.</summary>
    internal static void Collect() => running?.CollectErrors();

    /// <summary>A fresh host starts with an empty log: count from nothing.</summary>
    internal static void HostStarted()
    {
        if (running is { } test) test.counted = 0;
    }

    private void CollectErrors()
    {
        var errors = Log.ErrorCount - counted;
        counted = Log.ErrorCount;
        if (errors <= 0) return;
        var lines = Log.Recent().Where(e => e.Level == LogLevel.Error).Select(e => e.Text).TakeLast(errors).ToList();
        if (lines.Count < errors) unexpected.Add($"{errors - lines.Count} error lines no longer kept in the log");
        foreach (var line in lines)
            if (!expected.Any(f => line.Contains(f, StringComparison.Ordinal))) unexpected.Add(line);
    }

    public virtual void Dispose()
    {
        CollectErrors();
        if (ReferenceEquals(running, this)) running = null;
        if (unexpected.Count == 0) return;
        var report = string.Join("\n", unexpected);
        unexpected.Clear();
        throw new Xunit.Sdk.XunitException("unexpected errors were logged:\n" + report);
    }
}
