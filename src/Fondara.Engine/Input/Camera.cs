namespace Fondara.Engine;

/// <summary>
/// An orthographic camera: <see cref="orthographicSize"/> is half the visible height in world units,
/// centred on the object's position. Screen points are pixels with y up (0 at the bottom).
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.black;
    public static Camera? main => World.Current.FindObjectOfType<Camera>(false) is { } c && c ? c : null;

    public float aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;
    public float WorldHeight => orthographicSize * 2f;
    public float WorldWidth => WorldHeight * aspect;

    /// <summary>World units per pixel.</summary>
    public float UnitsPerPixel => Screen.height == 0 ? 0f : WorldHeight / Screen.height;

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var k = UnitsPerPixel;
        var center = transform.position;
        return new Vector2(center.X + (screen.X - Screen.width * 0.5f) * k, center.Y + (screen.Y - Screen.height * 0.5f) * k);
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var k = UnitsPerPixel;
        if (k == 0f) return Vector2.Zero;
        var center = transform.position;
        return new Vector2((world.X - center.X) / k + Screen.width * 0.5f, (world.Y - center.Y) / k + Screen.height * 0.5f);
    }

    /// <summary>World rectangle the camera sees: min corner and size.</summary>
    public (Vector2 min, Vector2 size) VisibleRect()
    {
        var size = new Vector2(WorldWidth, WorldHeight);
        return (transform.position - size * 0.5f, size);
    }
}
