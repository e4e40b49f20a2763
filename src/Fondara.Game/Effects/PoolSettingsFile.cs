using System.Text.Json;
using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>
/// Reads the authored pool contents ("Scriptable/PoolSettings.json"): entries naming a registered template, the
/// pool object its copies go under, how many to make and whether more may be made.
/// </summary>
public static class PoolSettingsFile
{
    public const string FileResource = "Scriptable/PoolSettings";

    private sealed record Entry(string template, string? poolName, int amountToPool, bool shouldExpand);

    private sealed record File(List<Entry>? itemsToPool);

    /// <summary>The settings of the text; an entry whose template is not registered is logged and left out.</summary>
    public static PoolerScriptable Read(string? json)
    {
        var settings = new PoolerScriptable();
        if (json is null) return settings;
        File? file;
        try
        {
            file = JsonSerializer.Deserialize<File>(json);
        }
        catch (JsonException e)
        {
            Log.Error("PoolSettingsFile.Read() :: the pool settings cannot be read: " + e.Message);
            return settings;
        }
        foreach (var entry in file?.itemsToPool ?? new List<Entry>())
        {
            if (!Resources.HasTemplate(entry.template))
            {
                Log.Error("PoolSettingsFile.Read() :: no template \"" + entry.template + "\" to pool");
                continue;
            }
            settings.itemsToPool.Add(new ObjectPoolItem
            {
                objectToPool = Resources.Load<GameObject>(entry.template),
                poolName = entry.poolName ?? ObjectPooler.DefaultRootObjectPoolName,
                amountToPool = Math.Max(0, entry.amountToPool),
                shouldExpand = entry.shouldExpand,
            });
        }
        return settings;
    }
}
