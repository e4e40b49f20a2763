using Fondara.Engine;

namespace Fondara.Benchmarks;

/// <summary>What each piece of the animated scene carries besides its motion.</summary>
internal static class AnimatedPieces
{
    internal static void Decorate(GameObject go) { }
}
