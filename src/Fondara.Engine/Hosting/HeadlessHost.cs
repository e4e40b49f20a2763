namespace Fondara.Engine;

/// <summary>
/// Runs a game without a window: fixed 1/60 s frames and scripted pointer input given in world units
/// (turned into screen points through the main camera). Every call makes this game current on the calling thread.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private InputSnapshot pending;
    private readonly List<KeyCode> keys = new();
    private bool pointerDown;
    private Vector2 pointerScreen;

    public HeadlessHost(int screenWidth = 1280, int screenHeight = 720)
    {
        Host = new GameHost();
        Screen.width = screenWidth;
        Screen.height = screenHeight;
    }

    public GameHost Host { get; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    public void Step(int frames = 1)
    {
        Host.MakeCurrent();
        for (var i = 0; i < frames; i++) OneFrame();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails once the game clock passes the limit.</summary>
    public void RunUntil(Func<bool> condition, float gameSecondsLimit, string? what = null)
    {
        Host.MakeCurrent();
        var until = Time.time + gameSecondsLimit;
        var realCap = Time.realtimeSinceStartup + Math.Max(gameSecondsLimit, 1f) * 20f;
        while (!condition())
        {
            if (Time.time > until || Time.realtimeSinceStartup > realCap)
                throw new TimeoutException($"RunUntil: {what ?? "condition"} did not hold within {gameSecondsLimit} s of game time (game time {Time.time:0.00} s, frame {Frames}).");
            OneFrame();
        }
    }

    public void RunSeconds(float gameSeconds)
    {
        Host.MakeCurrent();
        var until = Time.time + gameSeconds;
        var realCap = Time.realtimeSinceStartup + Math.Max(gameSeconds, 1f) * 20f;
        while (Time.time < until && Time.realtimeSinceStartup < realCap) OneFrame();
    }

    private Vector2 ToScreen(Vector2 world)
    {
        Host.MakeCurrent();
        return Camera.main?.WorldToScreenPoint(world) ?? world;
    }

    public void PointerDown(Vector2 world)
    {
        pointerScreen = ToScreen(world);
        pointerDown = true;
        pending.pressedBits |= 1;
    }

    public void PointerMove(Vector2 world) => pointerScreen = ToScreen(world);

    public void PointerUp()
    {
        pointerDown = false;
        pending.releasedBits |= 1;
    }

    /// <summary>Press at <paramref name="from"/>, move in steps to <paramref name="to"/> one frame each, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        PointerDown(from);
        OneFrame();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            OneFrame();
        }
        PointerUp();
        OneFrame();
    }

    /// <summary>Presses and releases at one point over two frames.</summary>
    public void Click(Vector2 world)
    {
        PointerDown(world);
        OneFrame();
        PointerUp();
        OneFrame();
    }

    /// <summary>Click at a screen point (UI).</summary>
    public void ClickScreen(Vector2 screen)
    {
        pointerScreen = screen;
        pointerDown = true;
        pending.pressedBits |= 1;
        OneFrame();
        pointerDown = false;
        pending.releasedBits |= 1;
        OneFrame();
    }

    public void PressKey(KeyCode key)
    {
        keys.Add(key);
        OneFrame();
        keys.Remove(key);
        OneFrame();
    }

    private void OneFrame()
    {
        pending.pointer = pointerScreen;
        pending.buttons = pointerDown ? 1 : 0;
        pending.keys = keys;
        Host.Frame(FrameSeconds, pending);
        pending = default;
        Frames++;
    }
}
