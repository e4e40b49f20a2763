using Fondara.Desktop.Rendering;

namespace Fondara.Desktop.Window;

/// <summary>
/// Decides frame by frame whether the window draws, and how long the loop then rests. A frame whose draw calls
/// would repeat the picture already on screen is not drawn, and the game then runs only a few frames a second
/// (enough for input, timers and anything that starts to move) until the picture changes again.
/// </summary>
public sealed class RedrawGate
{
    /// <summary>Frame length while nothing on screen changes.</summary>
    public const double StillFrameSeconds = 1.0 / 30;

    /// <summary>A still picture is drawn again this often all the same (a window uncovered keeps no picture).</summary>
    public const double RefreshSeconds = 5.0;

    private readonly double busyFrameSeconds;
    private double lastDrawAt = double.NegativeInfinity;

    /// <param name="busyFrameSeconds">Frame length while the picture changes; 0 draws as fast as possible.</param>
    public RedrawGate(double busyFrameSeconds) => this.busyFrameSeconds = busyFrameSeconds;

    /// <summary>Whether to draw a frame whose picture differs from the last one by <paramref name="change"/>, and why.</summary>
    public RedrawReason ShouldDraw(in FrameChange change, double now, bool force)
    {
        var reason = force ? RedrawReason.Forced
            : change.Changed ? change.Layer switch
            {
                DrawLayer.Backdrop => RedrawReason.Backdrop,
                DrawLayer.World => RedrawReason.World,
                _ => RedrawReason.Interface,
            }
            : now - lastDrawAt >= RefreshSeconds ? RedrawReason.Refresh
            : RedrawReason.None;
        if (reason != RedrawReason.None) lastDrawAt = now;
        return reason;
    }

    /// <summary>Seconds to rest before the next frame, for a frame that began at <paramref name="frameStart"/>.</summary>
    public double Rest(bool drew, double frameStart, double now) =>
        Math.Max(0, frameStart + (drew ? busyFrameSeconds : StillFrameSeconds) - now);
}
