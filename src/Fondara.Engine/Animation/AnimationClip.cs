namespace Fondara.Engine;

/// <summary>
/// An animation built in code: a length in seconds, looping or not, a sampler that poses the object for a
/// normalized time (0..1 of one pass) and events at times within the clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false, Action<GameObject, float>? sampler = null)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.sampler = sampler;
    }

    public string name { get; }
    public float length { get; set; }
    public bool loop { get; set; }
    public Action<GameObject, float>? sampler { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddEvent(float time, Action action) => Insert(new AnimationEvent(time, action, null));

    public AnimationClip AddEvent(float time, Action<GameObject> action) => Insert(new AnimationEvent(time, null, action));

    internal int EventCount => events.Count;
    internal AnimationEvent EventAt(int i) => events[i];

    private AnimationClip Insert(AnimationEvent e)
    {
        var i = events.Count;
        while (i > 0 && events[i - 1].time > e.time) i--;
        events.Insert(i, e);
        return this;
    }
}
