using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Levels;

/// <summary>
/// What an object template is, as the level data needs to know it: a cell or block layer, an item, a layered block.
/// The cell, item and block classes are found by class name (or a base class name), so the level data reads any
/// template without depending on those classes.
/// </summary>
internal static class TemplateKinds
{
    internal static bool IsCell(GameObject? template) => template != null && Find(template, "Square") != null;

    internal static bool IsItem(GameObject? template) => template != null && Find(template, "Item") != null;

    internal static IColorableComponent? ColorComponent(GameObject? template) =>
        template?.GetComponentInChildren<IColorableComponent>(true);

    /// <summary>The objects of a layered block's layers, bottom first; null when the template is not layered.</summary>
    internal static GameObject[]? LayersOf(GameObject template)
    {
        var layered = Find(template, "LayeredBlock");
        if (layered?.GetType().GetField("layers")?.GetValue(layered) is not Array layers) return null;
        var result = new List<GameObject>(layers.Length);
        foreach (var layer in layers)
            if (layer is Component c && c) result.Add(c.gameObject);
        return result.ToArray();
    }

    /// <summary>The first picture of an item template: its first colour sprite, else its first sprite renderer's sprite.</summary>
    internal static string? FirstSprite(GameObject template)
    {
        var colors = ColorComponent(template);
        if (colors != null && colors.Sprites.Length > 0) return colors.Sprites[0];
        foreach (var c in template.GetComponentsInChildren<Component>(true))
            if (IsOrDerives(c.GetType(), "SpriteRenderer") && c.GetType().GetField("sprite")?.GetValue(c) is string s) return s;
        return null;
    }

    private static Component? Find(GameObject template, string className)
    {
        foreach (var c in template.GetComponents<Component>())
            if (IsOrDerives(c.GetType(), className)) return c;
        return null;
    }

    private static bool IsOrDerives(Type? type, string className)
    {
        for (; type != null && type != typeof(Component); type = type.BaseType)
            if (type.Name == className) return true;
        return false;
    }
}
