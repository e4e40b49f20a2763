namespace Fondara.Desktop.Window;

/// <summary>Why a frame was drawn, or that it was not.</summary>
public enum RedrawReason
{
    None,

    /// <summary>The first frame, the last one (the screenshot) or every frame when drawing as fast as possible.</summary>
    Forced,

    /// <summary>A still picture drawn again after a while (<see cref="RedrawGate.RefreshSeconds"/>).</summary>
    Refresh,

    Backdrop,
    World,
    Interface,
}
