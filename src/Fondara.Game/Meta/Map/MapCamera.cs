using Fondara.Engine;
using Fondara.Game.Menus;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// Scrolls the map: a drag keeps the world point under the pointer there, a release flings the map on with a
/// speed that decays as exp(−10·t), the mouse wheel pushes it up or down, and the view stays within the map's
/// bounds (centred along an axis where the window is larger than the map). Nothing moves while a popup stands
/// over the map or while the pointer works the interface. It moves the game's camera while the map shows.
/// </summary>
public class MapCamera : Component
{
    /// <summary>Half the visible height on the map, in a window wide enough for the road.</summary>
    public const float BaseSize = 5.3f;

    /// <summary>Rate of the fling's decay per second.</summary>
    public const float Decay = 10f;

    /// <summary>Longest frame the fling takes in one step: a stalled frame neither reverses nor explodes it.</summary>
    public const float LongestStep = 0.1f;

    /// <summary>Pixels the pointer must move from its press before the press becomes a drag (and no longer a click).</summary>
    public const float DragThreshold = 8f;

    /// <summary>Speed one notch of the wheel gives, in world units per second (it travels a tenth of that).</summary>
    public const float WheelImpulse = 16f;

    /// <summary>Seconds of a drag whose speed the fling takes on.</summary>
    public const float FlingMemory = 0.05f;

    /// <summary>Below this speed a fling stops dead, so a map at rest draws nothing.</summary>
    public const float StopSpeed = 0.05f;

    /// <summary>The camera moved; the game's camera when unset.</summary>
    public Camera? target;

    /// <summary>Where the view may go: the map's area.</summary>
    public Rect bounds = new(-MapLayout.HalfWidth, -5f, 2f * MapLayout.HalfWidth, 10f);

    /// <summary>Speed of the fling, world units per second.</summary>
    public Vector2 velocity;

    private bool pressing;
    private Vector2 pressScreen;
    private Vector2 pressCentre;

    /// <summary>The press under way, or the one just released, moved the map rather than clicking.</summary>
    public bool PressIsDrag { get; private set; }

    /// <summary>The camera this moves.</summary>
    public Camera? Camera => target is not null && target ? target : Session.LevelManager.THIS?.GameCamera ?? Camera.main;

    /// <summary>The half height that keeps the road's whole width in view (more in a narrow window).</summary>
    public static float ViewSize(float aspect) => MathF.Max(BaseSize, MapLayout.ContentWidth / (2f * MathF.Max(aspect, 0.01f)));

    /// <summary>Puts the view's centre on a point, as near as the bounds allow, and stops any fling.</summary>
    public void CenterOn(Vector2 point)
    {
        velocity = Vector2.Zero;
        if (Camera is not { } cam) return;
        cam.orthographicSize = ViewSize(cam.aspect);
        Place(cam, point);
    }

    protected override void OnDisable()
    {
        pressing = false;
        PressIsDrag = false;
        velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        if (Camera is not { } cam) return;
        cam.orthographicSize = ViewSize(cam.aspect);
        if (MapPopup.AnyOpen)
        {
            // A popup over the map: a drag under way is dropped and the map stands still.
            pressing = false;
            velocity = Vector2.Zero;
            Place(cam, cam.transform.position);
            return;
        }
        if (Input.GetMouseButtonDown(0)) Press(cam);
        if (pressing) Drag(cam);
        else Fling(cam);
        var wheel = Input.mouseScrollDelta;
        if (wheel != 0f && !UiEvents.IsOverUI(Input.mousePosition)) velocity.Y += wheel * WheelImpulse;
        Place(cam, cam.transform.position);
    }

    private void Press(Camera cam)
    {
        PressIsDrag = false;
        if (UiEvents.PointerOverUI) return;
        pressing = true;
        pressScreen = Input.mousePosition;
        pressCentre = cam.transform.position;
        velocity = Vector2.Zero;
    }

    private void Drag(Camera cam)
    {
        var pointer = Input.mousePosition;
        if (!PressIsDrag && Vector2.Distance(pointer, pressScreen) >= DragThreshold) PressIsDrag = true;
        if (PressIsDrag)
        {
            var before = (Vector2)cam.transform.position;
            // The world point pressed stays under the pointer: the view moves against the pointer's way.
            Place(cam, pressCentre + (pressScreen - pointer) * cam.UnitsPerPixel);
            var dt = Time.deltaTime;
            // The fling goes on at about the speed of the last twentieth of a second of the drag: a pointer held
            // still before its release flings nothing.
            if (dt > 0f) velocity = Vector2.Lerp(velocity, ((Vector2)cam.transform.position - before) / dt, 1f - MathF.Exp(-dt / FlingMemory));
        }
        if (Input.GetMouseButton(0)) return;
        pressing = false;
        if (PressIsDrag) Log.Info(FormattableString.Invariant($"MapCamera.Update() :: map dragged by {pointer - pressScreen} pixels"));
    }

    private void Fling(Camera cam)
    {
        if (velocity == Vector2.Zero) return;
        var dt = MathF.Min(Time.deltaTime, LongestStep);
        cam.transform.position = (Vector2)cam.transform.position + velocity * dt;
        velocity *= MathF.Exp(-Decay * dt);
        if (velocity.Length() < StopSpeed) velocity = Vector2.Zero;
    }

    /// <summary>Moves the camera to the nearest allowed centre; the fling stops along an axis that meets the bounds.</summary>
    private void Place(Camera cam, Vector2 centre)
    {
        var half = new Vector2(cam.orthographicSize * cam.aspect, cam.orthographicSize);
        var allowed = MapCameraBounds.Clamp(centre, half, bounds);
        if (allowed.X != centre.X) velocity.X = 0f;
        if (allowed.Y != centre.Y) velocity.Y = 0f;
        if ((Vector2)cam.transform.position != allowed) cam.transform.position = allowed;
    }
}
