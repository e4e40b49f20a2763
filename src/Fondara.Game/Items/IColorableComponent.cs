using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>The colour of an item: an index into <see cref="Sprites"/>, shown on its renderer.</summary>
public class IColorableComponent : Component
{
    public int color;
    public string[] Sprites = CandySprites.Names;
    public string? randomEditorSprite;
    public SpriteRenderer? directSpriteRenderer;
    public bool RandomColorOnAwake;

    protected internal override void OnEnable()
    {
        if (GetComponent<Item>() is { Combinable: false } item) color = item.GetHashCode();
    }

    /// <summary>Shows colour <paramref name="c"/>; values outside the sprite list are ignored.</summary>
    public void SetColor(int c)
    {
        if (c < 0 || c >= Sprites.Length) return;
        var item = GetComponent<Item>();
        if (item is null || item.currentType != ItemsTypes.MULTICOLOR) color = c;
        directSpriteRenderer ??= GetComponentInChildren<SpriteRenderer>(true);
        if (directSpriteRenderer is not null && Sprites.Length > 0) directSpriteRenderer.sprite = Sprites[c];
        item?.OnColorChanged(c);
    }

    /// <summary>Draws a colour that does not line up with the neighbours of the item's cell.</summary>
    public void RandomizeColor()
    {
        var square = GetComponent<Item>()?.square;
        color = ColorGenerator.GenColor(square, 6, -1, false);
        SetColor(color);
    }
}
