namespace Fondara.Engine;

/// <summary>
/// Pointer and keys as of this frame. Screen positions are pixels with y growing upwards (0 at the bottom),
/// as the camera's screen ⇄ world maps expect. Button 0 is the primary button, 1 the secondary one.
/// </summary>
public static class Input
{
    private const int Buttons = 3;

    /// <summary>The pointer and keys of one game.</summary>
    internal sealed class State
    {
        internal readonly bool[] held = new bool[Buttons];
        internal readonly bool[] heldBefore = new bool[Buttons];
        internal readonly bool[] pressedThisFrame = new bool[Buttons];
        internal readonly bool[] releasedThisFrame = new bool[Buttons];
        internal readonly HashSet<KeyCode> keys = new();
        internal readonly HashSet<KeyCode> keysBefore = new();
        internal Vector2 mousePosition;
        internal float mouseScrollDelta;
        internal bool anyKeyDown;
        internal InputFilter? filter;
    }

    private static State S => HostContext.Current.input;

    public static Vector2 mousePosition => S.mousePosition;
    public static float mouseScrollDelta => S.mouseScrollDelta;

    public static bool GetMouseButtonDown(int button) => (uint)button < Buttons && S.pressedThisFrame[button];
    public static bool GetMouseButton(int button) => (uint)button < Buttons && S.held[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < Buttons && S.releasedThisFrame[button];
    public static bool GetKey(KeyCode key) => S.keys.Contains(key);

    public static bool GetKeyDown(KeyCode key)
    {
        var st = S;
        return st.keys.Contains(key) && !st.keysBefore.Contains(key);
    }

    public static bool GetKeyUp(KeyCode key)
    {
        var st = S;
        return !st.keys.Contains(key) && st.keysBefore.Contains(key);
    }

    public static bool anyKeyDown => S.anyKeyDown;

    /// <summary>Changes the device input of every frame before the game reads it (a bot playing through the
    /// real input path); null leaves it as the host read it.</summary>
    public static InputFilter? Filter { get => S.filter; set => S.filter = value; }

    /// <summary>Called by the host at the start of a frame with the device state.</summary>
    public static void BeginFrame(in InputSnapshot s)
    {
        var st = S;
        var held = st.held;
        var heldBefore = st.heldBefore;
        var pressedThisFrame = st.pressedThisFrame;
        var releasedThisFrame = st.releasedThisFrame;
        var keys = st.keys;
        var keysBefore = st.keysBefore;
        st.mousePosition = s.pointer;
        st.mouseScrollDelta = s.scroll;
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
        st.anyKeyDown = pressedThisFrame[0] || pressedThisFrame[1];
        if (s.keys != null)
            foreach (var k in s.keys)
            {
                keys.Add(k);
                if (!keysBefore.Contains(k)) st.anyKeyDown = true;
            }
    }
}

/// <summary>Changes one frame's device input in place.</summary>
public delegate void InputFilter(ref InputSnapshot snapshot);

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
