using System.Runtime.CompilerServices;

namespace Fondara.Engine;

/// <summary>
/// Everything one running game owns: the world, the clock, input, tweens, preferences, physics, audio, resources,
/// the random stream, the services and the kept log lines, plus slots where the game keeps its own state
/// (<see cref="Slot{T}"/>). A <see cref="GameHost"/> makes one and makes it current on the thread that runs it,
/// so the static facades (<c>Time.time</c>, <c>Input</c>, <c>Tweens</c>, ...) read the running game's state
/// and a new host is a clean game. A thread with no host gets a context of its own on first use.
/// </summary>
public sealed class HostContext
{
    [ThreadStatic] private static HostContext? current;

    internal readonly World world;
    internal readonly Time.State time = new();
    internal readonly Input.State input = new();
    internal readonly SceneManager.State scenes = new();
    internal readonly Tweens.State tweens = new();
    internal readonly UiEvents.State ui = new();
    internal readonly OrderedRegistry<Renderer> renderers = new(RenderList.Compare);
    internal readonly OrderedRegistry<Canvas> canvases = new(UiCanvasList.Compare);
    internal readonly SortingLayers.State sortingLayers = new();
    internal readonly string[] layerNames = LayerMask.DefaultNames();
    internal readonly PlayerPrefs.State prefs = new();
    internal readonly Physics2D.State physics = new();
    internal readonly AudioManager.State audio = new();
    internal readonly Resources.State resources = new();
    internal readonly Log.State log = new();
    internal int screenWidth = 1280;
    internal int screenHeight = 720;
    internal ulong rngState = Rng.StateOf(Rng.DefaultSeed);
    internal uint particleSeed = 0x9E3779B9;
    internal IClockSource clockSource = SystemClock.Instance;
    internal IHttpBackend? httpBackend;
    internal IUrlOpener urlOpener = new RecordingUrlOpener();

    private object?[] slots = Array.Empty<object?>();
    private volatile bool quitRequested;

    internal HostContext()
    {
        world = new World();
        tweens.SetCapacity(Tweens.DefaultCapacity);
    }

    /// <summary>The context of the game running on this thread.</summary>
    public static HostContext Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => current ?? MakeDefault();
    }

    /// <summary>The context current on this thread, or null when no game runs here (worker threads).</summary>
    public static HostContext? CurrentOrNull => current;

    /// <summary>True once something asked this game to stop.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Asks this game to stop. Safe from any thread (a signal handler, say).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Makes this context the one the facades read on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    private static HostContext MakeDefault() => current = new HostContext();

    /// <summary>
    /// The object of type <typeparamref name="T"/> this game keeps, made on first use: where the game layer
    /// keeps its session-wide state without the engine knowing its types.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Slot<T>() where T : class, new()
    {
        var index = SlotIndex<T>.Value;
        var all = slots;
        if ((uint)index < (uint)all.Length && all[index] is { } found) return Unsafe.As<T>(found);
        return MakeSlot<T>(index);
    }

    /// <summary>The one object of its type this game has put in place (the pool, the controller, ...), or null.</summary>
    public T? Instance<T>() where T : class => Slot<InstanceSlot<T>>().value;

    public void SetInstance<T>(T? value) where T : class => Slot<InstanceSlot<T>>().value = value;

    private sealed class InstanceSlot<T> where T : class
    {
        internal T? value;
    }

    private T MakeSlot<T>(int index) where T : class, new()
    {
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        var made = new T();
        slots[index] = made;
        return made;
    }
}
