namespace Fondara.Engine;

/// <summary>
/// Routes the primary pointer button to interface elements once a frame, before Update. The top-most
/// raycast-target graphic under the pointer catches it (later canvas, then later in the hierarchy); the
/// nearest button or slider at or above that graphic handles it. A button clicks when released over the
/// button it was pressed on. <see cref="PointerOverUI"/> stays true from such a press until its release
/// frame has passed, so game input can ignore the press.
/// </summary>
public static class UiEvents
{
    /// <summary>The press in progress in one game.</summary>
    internal sealed class State
    {
        internal Button? pressedButton;
        internal Slider? pressedSlider;
        internal Button? hoveredButton;
        internal bool releaseDone;
        internal bool pointerOverUI;
    }

    /// <summary>True from a press that landed on an interface element through the frame of its release.</summary>
    public static bool PointerOverUI => HostContext.Current.ui.pointerOverUI;

    /// <summary>The top-most raycast-target graphic at a screen point (pixels, y up), or null.</summary>
    public static Graphic? RaycastTop(Vector2 screenPoint)
    {
        var canvases = UiCanvasList.Sorted();
        for (var ci = canvases.Count - 1; ci >= 0; ci--)
        {
            if (!canvases[ci].raycastsEnabled) continue;
            var graphics = canvases[ci].Graphics;
            for (var gi = graphics.Count - 1; gi >= 0; gi--)
            {
                var g = graphics[gi];
                if (g.raycastTarget && g.rect.ScreenRect().Contains(screenPoint)) return g;
            }
        }
        return null;
    }

    /// <summary>True when a raycast-target graphic lies under the screen point.</summary>
    public static bool IsOverUI(Vector2 screenPoint) => RaycastTop(screenPoint) is not null;

    internal static void Process()
    {
        var s = HostContext.Current.ui;
        if (s.releaseDone)
        {
            s.releaseDone = false;
            s.pointerOverUI = false;
            s.pressedButton = null;
            s.pressedSlider = null;
        }

        var pointer = Input.mousePosition;
        var top = RaycastTop(pointer);
        FindHandler(top, out var button, out var slider);
        SetHovered(s, button);

        if (Input.GetMouseButtonDown(0))
        {
            s.pointerOverUI = top is not null;
            s.pressedButton = button is not null && button.interactable ? button : null;
            s.pressedSlider = slider is not null && slider.interactable ? slider : null;
            if (s.pressedSlider is not null) s.pressedSlider.isDragged = true;
        }
        var pressedButton = s.pressedButton;
        var pressedSlider = s.pressedSlider;

        var released = Input.GetMouseButtonUp(0);
        // Held from its press through the release frame: the slider follows the pointer, even off its rect.
        if (pressedSlider is not null && pressedSlider.isActiveAndEnabled && pressedSlider.interactable)
            pressedSlider.DragTo(pointer);
        if (pressedButton is not null) pressedButton.isPressed = !released && button == pressedButton;

        if (!released) return;
        s.releaseDone = true;
        if (pressedSlider is not null) pressedSlider.isDragged = false;
        var clicked = pressedButton;
        if (clicked is not null && clicked == button && clicked.interactable && clicked.isActiveAndEnabled)
            clicked.onClick.Invoke();
    }

    /// <summary>The nearest enabled button or slider on the graphic's object or above it, up to its canvas.</summary>
    private static void FindHandler(Graphic? graphic, out Button? button, out Slider? slider)
    {
        button = null;
        slider = null;
        if (graphic is null) return;
        for (var t = graphic.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            var isCanvas = false;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.destroyed || !c.enabled) continue;
                if (c is Button b) { button = b; return; }
                if (c is Slider s) { slider = s; return; }
                if (c is Canvas) isCanvas = true;
            }
            if (isCanvas) return;
        }
    }

    private static void SetHovered(State s, Button? button)
    {
        if (ReferenceEquals(s.hoveredButton, button)) return;
        if (s.hoveredButton is not null) s.hoveredButton.isHovered = false;
        s.hoveredButton = button;
        if (button is not null) button.isHovered = true;
    }
}
