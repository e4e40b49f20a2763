namespace Fondara.Engine;

/// <summary>Size of the drawing surface in pixels, set by the host.</summary>
public static class Screen
{
    public static int width { get; set; } = 1280;
    public static int height { get; set; } = 720;
    public static bool isLandscape => width >= height;

    internal static void Reset()
    {
        width = 1280;
        height = 720;
    }
}
