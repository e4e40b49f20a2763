namespace Fondara.Engine;

/// <summary>Horizontal alignment of a text around its position.</summary>
public enum TextAlign { Left, Center, Right }
