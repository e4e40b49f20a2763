namespace Fondara.Engine.Tests;

// A thread's allocation counter jumps when another thread's garbage collection retires its allocation
// buffer, so the tests that count allocated bytes run alone.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
