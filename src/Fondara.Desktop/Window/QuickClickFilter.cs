namespace Fondara.Desktop.Window;

/// <summary>
/// Decides which raw button releases were clicks raylib missed: those of a button raylib has not reported held,
/// pressed or released for <see cref="QuietFrames"/> frames. Before the first frame nothing has been reported,
/// so a click then counts too.
/// </summary>
public sealed class QuickClickFilter
{
    public const int QuietFrames = 3;

    private readonly int[] quietFor = { QuietFrames, QuietFrames, QuietFrames };

    /// <summary>Starts a frame: <paramref name="seen"/> are the button bits raylib reported this frame.</summary>
    public void Frame(int seen)
    {
        for (var b = 0; b < quietFor.Length; b++)
            quietFor[b] = (seen & (1 << b)) != 0 ? 0 : Math.Min(quietFor[b] + 1, 1000);
    }

    /// <summary>True when a raw release of button <paramref name="bit"/> was a click raylib did not see.</summary>
    public bool IsMissedClick(int bit, bool pointerInside) =>
        bit >= 0 && bit < quietFor.Length && pointerInside && quietFor[bit] >= QuietFrames;
}
