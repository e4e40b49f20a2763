namespace Fondara.Engine.Tests.Services;

// Test classes run in parallel: each test runs its own host, which shares nothing with other hosts.
// The log sinks (console, log file) and standard error are process-wide, so their tests run alone.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogSinkCollection
{
    public const string Name = "Process-wide log sinks";
}
