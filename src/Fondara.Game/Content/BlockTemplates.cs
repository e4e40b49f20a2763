using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Content;

/// <summary>
/// The block templates of the authored block file, registered as "Blocks/" + kind: a kind of several layers as
/// an object with a <see cref="LayeredBlock"/> naming one template per layer, a kind of one layer as that layer.
/// </summary>
public static class BlockTemplates
{
    public const string ResourcePrefix = "Blocks/";

    /// <summary>Picture size of a layer, in cells.</summary>
    private const float LayerSize = 1.12f;

    public static void Register()
    {
        foreach (var block in BlockTemplatesFile.Read(Resources.LoadText(BlockTemplatesFile.FileResource)))
        {
            var b = block;
            Resources.RegisterTemplate(ResourcePrefix + b.KindOf(), () => Build(b));
        }
    }

    private static GameObject Build(BlockTemplatesFile.Block block)
    {
        var name = block.KindOf().ToString();
        if (block.layers!.Count == 1) return BuildLayer(block, 0, name);
        var root = GameObject.CreateTemplate(name);
        var layered = root.AddComponent<LayeredBlock>();
        layered.layers = new Square[block.layers.Count];
        for (var i = 0; i < layered.layers.Length; i++)
            layered.layers[i] = BuildLayer(block, i, name).GetComponent<Square>()!;
        return root;
    }

    private static GameObject BuildLayer(BlockTemplatesFile.Block block, int index, string name)
    {
        var layer = block.layers![index];
        var obj = GameObject.CreateTemplate(name);
        obj.tag = name;
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.sprite = layer.sprite!;
        sr.size = new Vector2(LayerSize);
        sr.sortingLayerName = block.sortingLayer ?? BoardLook.BlocksLayer;
        sr.sortingOrder = block.sortingOrder;
        Square cell = block.KindOf() == SquareTypes.ThrivingBlock ? obj.AddComponent<ThrivingBlock>() : obj.AddComponent<SubSquare>();
        cell.type = block.KindOf();
        cell.canMoveIn = block.canMoveIn;
        cell.canMoveOut = block.canMoveOut;
        cell.undestroyable = block.undestroyable;
        cell.score = layer.score;
        return obj;
    }
}
