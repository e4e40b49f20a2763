using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>An item's colour: the colour index and one sprite name per colour.</summary>
public class IColorableComponent : Component
{
    public int color;
    public string[] Sprites = Array.Empty<string>();
    public string? randomEditorSprite;
    public bool RandomColorOnAwake;
}
