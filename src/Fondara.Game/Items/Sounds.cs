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
    public const string appearStipedColorBomb = "star";

    /// <summary>The time of a time level is running out: a soft two-note chime.</summary>
    public const string timeAlarm = "alarm";

    /// <summary>No move is left and the board is reshuffled: a falling tone.</summary>
    public const string noMatch = "lose";

    private static readonly string[] combos = { "combo1", "combo2", "combo3", "combo4", "combo5" };
    private static string? lastClip;
    private static int lastFrame = -1;

    public static void Play(string clip)
    {
        // A cascade can ask for the same clip for many items in one frame; one is enough.
        if (lastFrame == Time.frameCount && ReferenceEquals(lastClip, clip)) return;
        lastFrame = Time.frameCount;
        lastClip = clip;
        AudioManager.Play(clip);
    }

    /// <summary>The pop of a destroyed candy, climbing with the turn's combo.</summary>
    public static void PlayDestroy(int combo) => Play(combo <= 1 ? destroy : combos[Math.Min(combo, combos.Length) - 1]);
}
