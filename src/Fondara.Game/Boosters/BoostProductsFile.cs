using Fondara.Engine;

namespace Fondara.Game.Boosters;

/// <summary>
/// Reads the booster shop's products ("Scriptable/BoostProducts.json"), one per booster in <see cref="BoostType"/>
/// order. A broken entry is logged and left out, so its booster has no shop.
/// </summary>
public static class BoostProductsFile
{
    public const string FileResource = "Scriptable/BoostProducts";

    private sealed record Entry(string? boostType, string? name, string? description, int count, int price);

    private sealed record File(List<Entry?>? products);

    /// <summary>The products of the text, indexed by <see cref="BoostType"/> value; a missing one is null.</summary>
    public static BoostProduct?[] Read(string? json)
    {
        var result = new BoostProduct?[(int)BoostType.None];
        if (json is null) return result;
        if (!ContentJson.TryDeserialize<File>(json, out var file, out var unreadable))
        {
            Log.Error("BoostProductsFile.Read() :: the booster products cannot be read: " + unreadable);
            return result;
        }
        var entries = file?.products ?? new List<Entry?>();
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var problem = Problem(e, result);
            if (problem is null) result[(int)Enum.Parse<BoostType>(e!.boostType!)] = new BoostProduct(Enum.Parse<BoostType>(e.boostType!), e.name!, e.description ?? "", e.count, e.price);
            else Log.Error($"BoostProductsFile.Read() :: product {i + 1} (\"{e?.boostType}\"): {problem}; it is left out");
        }
        return result;
    }

    private static string? Problem(Entry? e, BoostProduct?[] earlier)
    {
        if (e is null) return "the entry is empty";
        if (e.boostType is null || int.TryParse(e.boostType, out _) || !Enum.TryParse<BoostType>(e.boostType, out var type) || !Enum.IsDefined(type) || type == BoostType.None)
            return "unknown booster";
        if (earlier[(int)type] is not null) return "the booster is listed twice";
        if (string.IsNullOrWhiteSpace(e.name)) return "no name";
        if (e.count < 1) return "a purchase must give at least one booster";
        if (e.price < 0) return "a negative price";
        return null;
    }
}
