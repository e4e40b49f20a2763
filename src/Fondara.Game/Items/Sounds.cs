using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>Clip names of the board's sounds and a guard against stacking one clip many times in a frame.</summary>
public static class Sounds
{
    public const string wrongMatch = "wrongMatch";
    public const string swish = "swish";
    public const string drop = "drop";
    public const string destroy = "destroy";
    /// <summary>A special candy appears: a bright chime.</summary>
    public const string appearStipedColorBomb = "appearStipedColorBomb";

    /// <summary>A striped candy fires its line (or two stripes their cross).</summary>
    public const string strippedExplosion = "stripe";

    /// <summary>A multicolor starts a colour sweep.</summary>
    public const string colorBombExpl = "colorBomb";

    /// <summary>A package bursts, or a stripe and a package clear their three rows and columns.</summary>
    public const string explosion2 = "boom";

    /// <summary>The time of a time level is running out: a soft two-note chime.</summary>
    public const string timeAlarm = "alarm";

    /// <summary>A marmalade goes off and its flights take to the air: a rising wobbly whistle.</summary>
    public const string marmaladeLaunch = "marmalade_launch";

    /// <summary>A marmalade's flight lands on its target: a wet splat.</summary>
    public const string marmaladeHit = "marmalade_hit";

    /// <summary>A block layer is knocked off its cell: a pop.</summary>
    public const string blockDestroy = "block_destroy";

    /// <summary>No move is left and the board is reshuffled: a soft "uh-oh".</summary>
    public const string noMatch = "noMatch";

    private static readonly string[] combos = { "combo1", "combo2", "combo3", "combo4", "combo5" };
    /// <summary>The clip one game played last, and in which frame.</summary>
    private sealed class Last
    {
        internal string? clip;
        internal int frame = -1;
    }

    public static void Play(string clip)
    {
        // A cascade can ask for the same clip for many items in one frame; one is enough.
        var last = HostContext.Current.Slot<Last>();
        var frame = Time.frameCount;
        if (last.frame == frame && ReferenceEquals(last.clip, clip)) return;
        last.frame = frame;
        last.clip = clip;
        AudioManager.Play(clip);
    }

    /// <summary>The pop of a destroyed candy, climbing with the turn's combo.</summary>
    public static void PlayDestroy(int combo) => Play(combo <= 1 ? destroy : combos[Math.Min(combo, combos.Length) - 1]);
}
