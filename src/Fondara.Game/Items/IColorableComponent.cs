using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>An item's colour: the colour index and one sprite name per colour, shown on its renderer.</summary>
public class IColorableComponent : Component
{
    public int color;
    public string[] Sprites = Array.Empty<string>();
    public string? randomEditorSprite;
    /// <summary>The renderer to recolour; when unset, the first sprite renderer below the component.</summary>
    public SpriteRenderer? directSpriteRenderer;
    public bool RandomColorOnAwake;

    // Reused for the look-ups below; a nested call (a listener recolouring) gets a list of its own.
    private readonly List<IColorChangable> listeners = new(4);
    private readonly List<IColorableComponent> others = new(4);
    private bool listenersInUse;
    private bool othersInUse;

    /// <summary>An item that does not match by colour holds its own hash, which no other item shares.</summary>
    protected override void OnEnable()
    {
        if (GetComponent<Item>() is { Combinable: false } item) color = item.GetHashCode();
    }

    /// <summary>Shows colour <paramref name="c"/>; a value outside the sprites is ignored. Colour listeners below are told.</summary>
    public void SetColor(int c)
    {
        if (c < 0 || c >= Sprites.Length) return;
        var item = GetComponent<Item>();
        if (item is null || item.currentType != ItemsTypes.MULTICOLOR) color = c;
        directSpriteRenderer ??= GetComponentInChildren<SpriteRenderer>(true);
        if (directSpriteRenderer is not null) directSpriteRenderer.sprite = Sprites[c];
        var list = listenersInUse ? new List<IColorChangable>() : listeners;
        var outer = !listenersInUse;
        listenersInUse = true;
        GetComponentsInChildren(list, true);
        for (var i = 0; i < list.Count; i++) list[i].OnColorChanged(c);
        list.Clear();
        if (outer) listenersInUse = false;
    }

    /// <summary>Picks a colour for the item's cell and shows it here and on every colour component below.</summary>
    public void RandomizeColor()
    {
        color = ColorGenerator.GenColor(GetComponent<Item>()?.square);
        SetColor(color);
        var list = othersInUse ? new List<IColorableComponent>() : others;
        var outer = !othersInUse;
        othersInUse = true;
        GetComponentsInChildren(list, true);
        for (var i = 0; i < list.Count; i++)
            if (list[i] != this) list[i].SetColor(color);
        list.Clear();
        if (outer) othersInUse = false;
    }
}
