using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>What a big blast does to the room: its sound and a shake of the view.</summary>
public static class Blast
{
    public const float LineShake = 0.08f;
    public const float BigShake = 0.16f;

    public static void Go(string sound, float shake)
    {
        Sounds.Play(sound);
        CameraShake.Request(shake);
    }
}
