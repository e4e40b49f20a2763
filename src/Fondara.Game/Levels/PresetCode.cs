using Fondara.Game.Items;

namespace Fondara.Game.Levels;

/// <summary>A preset item written in a cell code: its kind and colour (−1: the item picks its own colour).</summary>
public readonly record struct PresetCode(ItemsTypes Kind, int Color);
