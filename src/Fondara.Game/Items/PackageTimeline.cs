using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The authored timeline of a package going off: it plays for <see cref="length"/> seconds of game time.</summary>
public class PackageTimeline : Component
{
    public float length = 0.9f;
    public float time;
    public bool playing;

    public void Play()
    {
        time = 0f;
        playing = true;
    }

    public void Stop() => playing = false;

    protected override void Update()
    {
        if (!playing) return;
        time += Time.deltaTime;
        if (time >= length) playing = false;
    }

    protected override void OnDisable() => playing = false;
}
