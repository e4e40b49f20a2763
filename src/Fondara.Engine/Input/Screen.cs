namespace Fondara.Engine;

/// <summary>Size of the drawing surface in pixels, set by the host.</summary>
public static class Screen
{
    public static int width { get => HostContext.Current.screenWidth; set => HostContext.Current.screenWidth = value; }
    public static int height { get => HostContext.Current.screenHeight; set => HostContext.Current.screenHeight = value; }
    public static bool isLandscape => width >= height;
}
