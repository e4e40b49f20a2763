namespace Fondara.Desktop.Window;

/// <summary>Frame rate and the time each frame's own work took (input, game, draw calls; no waiting for the screen).</summary>
public sealed class FrameStats
{
    private int frames;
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

    public void AddFrame(double at)
    {
        frames++;
        if (firstFrameAt < 0) firstFrameAt = at;
        lastFrameAt = at;
    }

    public double FramesPerSecond => frames > 1 && lastFrameAt > firstFrameAt ? (frames - 1) / (lastFrameAt - firstFrameAt) : 0;

    public string Summary() =>
        FormattableString.Invariant($"{frames} frames, {FramesPerSecond:0.0} fps, {(frames > 0 ? workSeconds / frames * 1000 : 0):0.00} ms of work per frame, {BytesPerSteadyFrame:0} bytes allocated per steady frame");
}
