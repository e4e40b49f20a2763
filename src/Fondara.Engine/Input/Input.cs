namespace Fondara.Engine;

/// <summary>
/// Pointer and keys as of this frame. Screen positions are pixels with y growing upwards (0 at the bottom),
/// as the camera's screen ⇄ world maps expect. Button 0 is the primary button, 1 the secondary one.
/// </summary>
public static class Input
{
    private const int Buttons = 3;
    private static readonly bool[] held = new bool[Buttons];
    private static readonly bool[] heldBefore = new bool[Buttons];
    private static readonly bool[] pressedThisFrame = new bool[Buttons];
    private static readonly bool[] releasedThisFrame = new bool[Buttons];
    private static readonly HashSet<KeyCode> keys = new();
    private static readonly HashSet<KeyCode> keysBefore = new();

    public static Vector2 mousePosition { get; private set; }
    public static float mouseScrollDelta { get; private set; }

    public static bool GetMouseButtonDown(int button) => (uint)button < Buttons && pressedThisFrame[button];
    public static bool GetMouseButton(int button) => (uint)button < Buttons && held[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < Buttons && releasedThisFrame[button];
    public static bool GetKey(KeyCode key) => keys.Contains(key);
    public static bool GetKeyDown(KeyCode key) => keys.Contains(key) && !keysBefore.Contains(key);
    public static bool GetKeyUp(KeyCode key) => !keys.Contains(key) && keysBefore.Contains(key);
    public static bool anyKeyDown { get; private set; }

    /// <summary>Called by the host at the start of a frame with the device state.</summary>
    public static void BeginFrame(in InputSnapshot s)
    {
        mousePosition = s.pointer;
        mouseScrollDelta = s.scroll;
        for (var i = 0; i < Buttons; i++)
        {
            heldBefore[i] = held[i];
            held[i] = s.Button(i);
            // A press and release inside one frame still counts as both.
            pressedThisFrame[i] = s.PressedInFrame(i) || held[i] && !heldBefore[i];
            releasedThisFrame[i] = s.ReleasedInFrame(i) || !held[i] && heldBefore[i];
        }
        keysBefore.Clear();
        foreach (var k in keys) keysBefore.Add(k);
        keys.Clear();
        anyKeyDown = pressedThisFrame[0] || pressedThisFrame[1];
        if (s.keys != null)
            foreach (var k in s.keys)
            {
                keys.Add(k);
                if (!keysBefore.Contains(k)) anyKeyDown = true;
            }
    }

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Clear(heldBefore);
        Array.Clear(pressedThisFrame);
        Array.Clear(releasedThisFrame);
        keys.Clear();
        keysBefore.Clear();
        mousePosition = Vector2.Zero;
        mouseScrollDelta = 0f;
        anyKeyDown = false;
    }
}

/// <summary>Device input for one frame, as the host read it.</summary>
public struct InputSnapshot
{
    public Vector2 pointer;
    public float scroll;
    public int buttons;
    public int pressedBits;
    public int releasedBits;
    public List<KeyCode>? keys;

    public readonly bool Button(int i) => (buttons & (1 << i)) != 0;
    public readonly bool PressedInFrame(int i) => (pressedBits & (1 << i)) != 0;
    public readonly bool ReleasedInFrame(int i) => (releasedBits & (1 << i)) != 0;
}
