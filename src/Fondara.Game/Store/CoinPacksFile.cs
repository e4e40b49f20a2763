/*
 * Turns the coin pack JSON into a list of usable packs, in file order. Missing or unreadable text
 * is logged and gives an empty list, never null, while a faulty entry costs only itself.
 */
using Fondara.Engine;

namespace Fondara.Game.Store;

/// <summary>Reads the coin shop's packs ("Scriptable/CoinPacks.json"). A broken entry is logged and left out.</summary>
public static class CoinPacksFile
{
    public const string FileResource = "Scriptable/CoinPacks";

    private sealed record File(List<CoinPack?>? packs);

    public static List<CoinPack> Read(string? json)
    {
        var result = new List<CoinPack>();
        if (json is null)
        {
            Log.Error("CoinPacksFile.Read() :: the coin packs are missing; the coin shop is empty");
            return result;
        }
        if (!ContentJson.TryDeserialize<File>(json, out var file, out var unreadable))
        {
            Log.Error("CoinPacksFile.Read() :: the coin packs cannot be read: " + unreadable);
            return result;
        }
        // JSON that holds no packs list counts as an empty shop, without an error.
        var entries = file?.packs ?? new List<CoinPack?>();
        for (var i = 0; i < entries.Count; i++)
        {
            var pack = entries[i];
            // The first failing check names the problem. The null check must come first, because
            // the later ones read the pack's fields.
            var problem = pack is null ? "the entry is empty"
                : string.IsNullOrWhiteSpace(pack.productId) ? "no product id"
                : pack.coins < 1 ? "a pack must give at least one coin"
                : string.IsNullOrWhiteSpace(pack.price) ? "no price"
                : null;
            // Entries are numbered from 1 in the log.
            if (problem is null) result.Add(pack!);
            else Log.Error($"CoinPacksFile.Read() :: pack {i + 1} (\"{pack?.productId}\"): {problem}; it is left out");
        }
        return result;
    }
}
