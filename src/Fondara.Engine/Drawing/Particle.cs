namespace Fondara.Engine;

/// <summary>One live particle as drawn: world position, size in world units, colour, rotation in degrees.</summary>
public struct Particle
{
    public Vector2 position;
    public float size;
    public Color color;
    public float rotation;
}
