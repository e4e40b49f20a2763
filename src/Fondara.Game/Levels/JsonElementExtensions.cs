using System.Text.Json;

namespace Fondara.Game.Levels;

internal static class JsonElementExtensions
{
    /// <summary>TryGetInt32 that is false (not throwing) for values that are not numbers.</summary>
    internal static bool TryGetInt32Safe(this JsonElement v, out int value)
    {
        value = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }
}
