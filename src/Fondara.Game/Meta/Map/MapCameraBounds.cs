using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>Keeps a camera's view inside the map, and centred on any axis along which the view is the larger.</summary>
public static class MapCameraBounds
{
    /// <summary>The nearest centre to <paramref name="centre"/> whose view of half size <paramref name="halfView"/> stays in <paramref name="bounds"/>.</summary>
    public static Vector2 Clamp(Vector2 centre, Vector2 halfView, Rect bounds) =>
        new(Axis(centre.X, halfView.X, bounds.xMin, bounds.xMax), Axis(centre.Y, halfView.Y, bounds.yMin, bounds.yMax));

    private static float Axis(float centre, float half, float min, float max)
    {
        if (2f * half >= max - min) return (min + max) * 0.5f;
        return Math.Clamp(centre, min + half, max - half);
    }
}
