namespace Fondara.Desktop.Tests;

/// <summary>
/// Tests that move the one pointer of the display run alone, after the others: every window opens at the same
/// place, so another test's window could take the clicks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowInputCollection
{
    public const string Name = "Window input";
}
