using Fondara.Desktop.Rendering;

namespace Fondara.Desktop.Window;

/// <summary>
/// Frames run and drawn, the frame rate of the drawn ones, and the time each drawn frame's own work took (input,
/// game, draw calls; no waiting for the screen).
/// </summary>
public sealed class FrameStats
{
    private int frames;
    private int drawn;
    private double firstFrameAt = -1;
    private double lastFrameAt;
    private double workSeconds;

    /// <summary>Frames before this one warm up (first draws, caches); allocations are counted after it.</summary>
    public const int WarmUpFrames = 10;

    private long allocatedAtWarmUp = -1;
    private long allocatedLast;
    private int countedFrames;

    /// <summary>Bytes the main thread allocated per frame after the warm-up.</summary>
    public double BytesPerSteadyFrame => countedFrames > 0 ? (double)(allocatedLast - allocatedAtWarmUp) / countedFrames : 0;

    public void CountAllocations(int frame)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (frame == WarmUpFrames) allocatedAtWarmUp = now;
        else if (frame > WarmUpFrames)
        {
            allocatedLast = now;
            countedFrames = frame - WarmUpFrames;
        }
    }

    public void AddWork(double seconds) => workSeconds += seconds;

    public void AddFrame() => frames++;

    public void AddDrawnFrame(double at)
    {
        drawn++;
        if (firstFrameAt < 0) firstFrameAt = at;
        lastFrameAt = at;
    }

    public int DrawnFrames => drawn;

    private long quads;
    private long switches;
    private double blended;

    /// <summary>Adds what a drawn frame sent to the GPU.</summary>
    public void AddDraws(DrawCounts counts)
    {
        quads += counts.Quads;
        switches += counts.Switches;
        blended += counts.Pixels;
    }

    /// <summary>Per drawn frame: quads, texture switches and the pixels blended, in screens of <paramref name="screenPixels"/>.</summary>
    public string Draws(double screenPixels)
    {
        var n = Math.Max(1, drawn);
        return FormattableString.Invariant($"per drawn frame {(double)quads / n:0.0} quads, {(double)switches / n:0.0} texture switches, {blended / n / screenPixels:0.00} screens blended");
    }

    private readonly int[] redraws = new int[Enum.GetValues<RedrawReason>().Length];
    private int partial;

    /// <summary>Counts a drawn frame by why it was drawn; <paramref name="inPart"/> when only its changed area was.</summary>
    public void AddRedraw(RedrawReason reason, bool inPart)
    {
        redraws[(int)reason]++;
        if (inPart) partial++;
    }

    /// <summary>The drawn frames by reason, e.g. "drawn for: 1 forced, 0 refresh, 0 backdrop, 40 world, 2 interface; 38 in part".</summary>
    public string Redraws() => FormattableString.Invariant(
        $"drawn for: {redraws[(int)RedrawReason.Forced]} forced, {redraws[(int)RedrawReason.Refresh]} refresh, {redraws[(int)RedrawReason.Backdrop]} backdrop, {redraws[(int)RedrawReason.World]} world, {redraws[(int)RedrawReason.Interface]} interface; {partial} in part");

    /// <summary>Drawn frames per second between the first and the last drawn frame.</summary>
    public double FramesPerSecond => drawn > 1 && lastFrameAt > firstFrameAt ? (drawn - 1) / (lastFrameAt - firstFrameAt) : 0;

    public string Summary() =>
        FormattableString.Invariant($"{frames} frames, {drawn} drawn, {FramesPerSecond:0.0} fps, {(drawn > 0 ? workSeconds / drawn * 1000 : 0):0.00} ms of work per drawn frame, {BytesPerSteadyFrame:0} bytes allocated per steady frame; {Redraws()}");
}
