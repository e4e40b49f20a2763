using Fondara.Game.Session;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>
/// A wait for a still board that counts the frames it looked at, made once so that waiting on it allocates
/// nothing: the allocation tests measure frames of play with it.
/// </summary>
internal sealed class SettleCounter
{
    private readonly LevelManager lm;

    public SettleCounter(LevelManager lm)
    {
        this.lm = lm;
        Settled = IsSettled;
    }

    public int Frames { get; set; }
    public Func<bool> Settled { get; }

    private bool IsSettled()
    {
        Frames++;
        return AutoPlayer.BoardIsStill(lm);
    }
}
