using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Window;

/// <summary>
/// Reads the mouse and keyboard into the engine's input snapshot: pointer in pixels with y up, buttons held,
/// pressed and released this frame, and the keys the game knows (Escape is the back key). A key pressed and
/// released between two frames still shows as held for one frame.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (KeyCode code, KeyboardKey key)[] Keys = BuildKeyMap();
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly List<KeyCode> keys = new(16);
    private readonly Dictionary<KeyboardKey, KeyCode> byKey = new();
    private readonly ClickCatcher? catcher;

    public RaylibInput(ClickCatcher? catcher = null)
    {
        foreach (var (code, key) in Keys) byKey[key] = code;
        this.catcher = catcher;
    }

    public InputSnapshot Read(int screenHeight)
    {
        var s = new InputSnapshot();
        var mouse = Raylib.GetMousePosition();
        s.pointer = new Vector2(mouse.X, screenHeight - mouse.Y);
        s.scroll = Raylib.GetMouseWheelMove();
        for (var i = 0; i < Buttons.Length; i++)
        {
            var bit = 1 << i;
            if (Raylib.IsMouseButtonDown(Buttons[i])) s.buttons |= bit;
            if (Raylib.IsMouseButtonPressed(Buttons[i])) s.pressedBits |= bit;
            if (Raylib.IsMouseButtonReleased(Buttons[i])) s.releasedBits |= bit;
        }
        if (catcher != null)
        {
            // A click so quick that press and release fell between two frames leaves no trace in raylib's state.
            var quick = catcher.TakeQuickClicks(s.buttons | s.pressedBits | s.releasedBits, Raylib.IsCursorOnScreen());
            s.pressedBits |= quick;
            s.releasedBits |= quick;
        }

        keys.Clear();
        for (var i = 0; i < Keys.Length; i++)
            if (Raylib.IsKeyDown(Keys[i].key)) keys.Add(Keys[i].code);
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (byKey.TryGetValue((KeyboardKey)k, out var code) && !keys.Contains(code)) keys.Add(code);
        s.keys = keys;
        return s;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.Plus, KeyboardKey.Equal), (KeyCode.Minus, KeyboardKey.Minus),
        };
        for (var i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
