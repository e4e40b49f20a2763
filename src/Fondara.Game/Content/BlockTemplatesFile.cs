using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Content;

/// <summary>
/// Reads the authored block templates ("Scriptable/BlockTemplates.json"): per block kind its flags, where its
/// pictures are drawn and its layers (picture and score), bottom first. A broken entry is logged and left out.
/// </summary>
public static class BlockTemplatesFile
{
    public const string FileResource = "Scriptable/BlockTemplates";

    public sealed record Layer(string? sprite, int score);

    public sealed record Block(
        string? kind, bool canMoveIn, bool canMoveOut, bool undestroyable, string? sortingLayer, int sortingOrder, List<Layer>? layers)
    {
        /// <summary>The kind named by <see cref="kind"/>; valid only for a block <see cref="Read"/> returned.</summary>
        public SquareTypes KindOf() => Enum.Parse<SquareTypes>(kind!);
    }

    private sealed record File(List<Block>? blocks);

    /// <summary>Kinds that are stacks of layers; a spiral is an item, holes and plain cells have none.</summary>
    public static bool IsLayerKind(SquareTypes kind) => kind >= SquareTypes.SugarSquare && kind != SquareTypes.SpiralBlock && Enum.IsDefined(kind);

    /// <summary>The valid blocks of the text, one per kind; every problem is logged as an error naming the entry.</summary>
    public static List<Block> Read(string? json)
    {
        var result = new List<Block>();
        if (json is null) return result;
        if (!ContentJson.TryDeserialize<File>(json, out var file, out var unreadable))
        {
            Log.Error("BlockTemplatesFile.Read() :: the block templates cannot be read: " + unreadable);
            return result;
        }
        var blocks = file?.blocks ?? new List<Block>();
        for (var i = 0; i < blocks.Count; i++)
        {
            var problem = Problem(blocks[i], result);
            if (problem is null) result.Add(blocks[i]);
            else Log.Error($"BlockTemplatesFile.Read() :: block {i + 1} (\"{blocks[i]?.kind}\"): {problem}; it is left out");
        }
        return result;
    }

    private static string? Problem(Block? block, List<Block> earlier)
    {
        if (block is null) return "the entry is empty";
        if (block.kind is null || !Enum.TryParse<SquareTypes>(block.kind, out var kind) || !Enum.IsDefined(kind) || int.TryParse(block.kind, out _))
            return "unknown block kind";
        if (!IsLayerKind(kind)) return "this kind has no layers";
        foreach (var other in earlier)
            if (other.KindOf() == kind) return "the kind is listed twice";
        if (block.sortingLayer is { } layer && !SortingLayers.Names.Contains(layer)) return $"unknown sorting layer \"{layer}\"";
        if (block.layers is not { Count: > 0 }) return "no layers";
        for (var i = 0; i < block.layers.Count; i++)
        {
            if (block.layers[i] is null || string.IsNullOrWhiteSpace(block.layers[i].sprite)) return $"layer {i + 1} has no sprite";
            if (block.layers[i].score < 0) return $"layer {i + 1} has a negative score";
        }
        return null;
    }
}
