using Fondara.Engine;

namespace Fondara.Game.Menus;

/// <summary>
/// A popup's own motion: switched on, its panel grows 0.8 → 1.05 → 1.0 over a dimmed view and, once still, it tells
/// its <see cref="AnimationEventManager"/> that it has opened; <see cref="Close"/> shrinks and fades it faster and
/// then switches it off. A banner holds <see cref="holdSeconds"/> after opening before it counts as finished; the
/// hold runs at <see cref="speed"/> and waits while another popup stands above it. The panel is fitted into the
/// canvas whatever the window's shape.
/// </summary>
public class Popup : Component
{
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.12f;
    /// <summary>Share of the open time spent growing to the overshoot.</summary>
    private const float OvershootAt = 0.6f;

    /// <summary>The panel that scales ("Image").</summary>
    public Transform? panel;
    /// <summary>Size of the panel in canvas units, for fitting it into the window.</summary>
    public Vector2 panelSize = new(600f, 400f);
    /// <summary>The dimmed view behind the panel; it takes every press outside the panel.</summary>
    public Image? dim;
    public float dimAlpha = 0.6f;
    public float holdSeconds;
    /// <summary>A banner whose hold has played goes at once, leaving the board clear the moment play begins.</summary>
    public bool closesAtOnce;
    /// <summary>Pace of the hold: 0 stops it (the player is deciding), 1 runs it.</summary>
    public float speed = 1f;

    private enum Phase { Hidden, Opening, Open, Closing }

    private Phase phase;
    private float elapsed;
    private Vector2 canvasSeen;
    private float fit = 1f;
    private AnimationEventManager? events;
    // The opening and hold run as one delayed call of game time, paused while the popup waits.
    private Tween hold;
    private bool holdPaused;
    private Action? finish;

    /// <summary>Switched on and not closing.</summary>
    public bool IsShown => phase is Phase.Opening or Phase.Open;

    /// <summary>The opening (and any hold) has played.</summary>
    public bool IsOpen => phase == Phase.Open;

    public bool IsClosing => phase == Phase.Closing;

    /// <summary>Opened, or a banner grown to its size and holding.</summary>
    public bool IsGrown => phase == Phase.Open || phase == Phase.Opening && holdSeconds > 0f && elapsed >= OpenSeconds;

    /// <summary>Share of the opening and hold played, 0 to 1 (the banner countdown).</summary>
    public float Progress => phase == Phase.Open ? 1f
        : phase == Phase.Opening && hold.Duration > 0f ? Mathf.Clamp01(hold.Elapsed / hold.Duration) : 0f;

    protected override void OnEnable()
    {
        events ??= GetComponent<AnimationEventManager>();
        phase = Phase.Opening;
        elapsed = 0f;
        speed = 1f;
        transform.SetAsLastSibling();
        Refit();
        Pose(0.8f, 0f);
        PopupStack.Opened(this);
        hold.Kill();
        holdPaused = false;
        hold = Tweens.DelayedCall(OpenSeconds + holdSeconds, finish ??= Finish);
    }

    protected override void OnDisable()
    {
        hold.Kill();
        phase = Phase.Hidden;
        PopupStack.Closed(this);
    }

    protected override void OnDestroy()
    {
        hold.Kill();
        PopupStack.Closed(this);
    }

    // No routine and no tween of its own: a still popup costs one comparison a frame and draws nothing new.
    protected override void Update()
    {
        if (CanvasSize() != canvasSeen) Refit();
        if (phase == Phase.Opening) Opening();
        else if (phase == Phase.Closing) Closing();
    }

    private void Opening()
    {
        // The hold waits while a shop or another popup stands above this one, or while the player decides.
        var wait = speed <= 0f || PopupStack.Top != this;
        if (wait != holdPaused)
        {
            holdPaused = wait;
            if (wait) hold.Pause();
            else hold.Play();
        }
        if (elapsed >= OpenSeconds) return;
        elapsed += Time.deltaTime;
        var t = Mathf.Clamp01(elapsed / OpenSeconds);
        var scale = t < OvershootAt ? Mathf.Lerp(0.8f, 1.05f, t / OvershootAt) : Mathf.Lerp(1.05f, 1f, (t - OvershootAt) / (1f - OvershootAt));
        Pose(scale, t);
    }

    private void Finish()
    {
        if (phase != Phase.Opening) return;
        phase = Phase.Open;
        elapsed = OpenSeconds;
        Pose(1f, 1f);
        Log.Info("Popup.Finish() :: " + gameObject.name + " open");
        events?.OnFinished();
    }

    private void Closing()
    {
        elapsed += Time.deltaTime;
        var t = Mathf.Clamp01(elapsed / CloseSeconds);
        Pose(Mathf.Lerp(1f, 0.8f, t), 1f - t);
        if (t >= 1f) gameObject.SetActive(false);
    }

    /// <summary>Plays the close and then switches the popup off (at once when it is not on show).</summary>
    public void Close()
    {
        if (phase == Phase.Closing) return;
        hold.Kill();
        if (!gameObject.activeInHierarchy || closesAtOnce)
        {
            gameObject.SetActive(false);
            return;
        }
        phase = Phase.Closing;
        elapsed = 0f;
    }

    /// <summary>Runs the rest of the hold at once: the popup counts as finished now.</summary>
    public void SkipToEnd()
    {
        if (phase != Phase.Opening) return;
        speed = 1f;
        hold.Complete();
    }

    private void Pose(float scale, float shade)
    {
        if (panel is not null) panel.localScale = new Vector2(scale * fit, scale * fit);
        if (dim is not null) dim.color = dim.color.WithAlpha(dimAlpha * shade);
    }

    /// <summary>The panel's scale in this window: down to fit a small window, up to fill a narrow tall one.</summary>
    private void Refit()
    {
        canvasSeen = CanvasSize();
        if (canvasSeen.X <= 0f || canvasSeen.Y <= 0f || panelSize.X <= 0f || panelSize.Y <= 0f) return;
        var most = canvasSeen.Y > canvasSeen.X ? 1.6f : 1f;
        fit = MathF.Min(most, MathF.Min(canvasSeen.X * 0.94f / panelSize.X, canvasSeen.Y * 0.92f / panelSize.Y));
        if (phase == Phase.Open) Pose(1f, 1f);
    }

    private UIRect? rect;

    private Vector2 CanvasSize() => (rect ??= GetComponent<UIRect>())?.canvas?.Size ?? Vector2.Zero;
}
