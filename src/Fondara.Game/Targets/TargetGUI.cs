using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>
/// One icon of the target panel: the counter's picture, what is still needed of it, and its marks. Every
/// <see cref="MarkSeconds"/> a count of 0 shows the check mark (kept when the level fails), a counter not done
/// on a failed level the cross, otherwise the count.
/// </summary>
public class TargetGUI : Component
{
    public const float MarkSeconds = 0.2f;
    public const string CheckSprite = "target_check";
    public const string CrossSprite = "target_cross";

    private sealed class Icons : List<TargetGUI>;

    public Image? image;
    public Counter_? counter;
    /// <summary>The count's badge; it shows and hides with the count.</summary>
    public GameObject? countBadge;
    public GameObject? check;
    public GameObject? cross;

    private float nextMarks;

    /// <summary>The name of the picture this icon shows.</summary>
    public string SpriteName => image?.sprite ?? "";

    protected override void Awake() => HostContext.Current.Slot<Icons>().Add(this);

    protected override void OnDestroy() => HostContext.Current.Slot<Icons>().Remove(this);

    /// <summary>Shows <paramref name="sprite"/> and what the target still needs of it.</summary>
    public void SetSprite(string sprite)
    {
        if (image is not null) image.sprite = sprite;
        if (counter is null) return;
        counter.spriteName = sprite;
        counter.refreshSeconds = MarkSeconds;
        counter.Refresh();
    }

    protected override void OnEnable() => nextMarks = 0f;

    protected override void Update()
    {
        if (Time.time < nextMarks) return;
        nextMarks = Time.time + MarkSeconds;
        UpdateMarks();
    }

    public void UpdateMarks()
    {
        var done = counter is { ShowsZero: true };
        var failed = !done && LevelManager.THIS?.gameStatus is GameState.PreFailed or GameState.GameOver;
        check?.SetActive(done);
        cross?.SetActive(failed);
        countBadge?.SetActive(!done && !failed);
    }

    /// <summary>The world position of the first shown icon with that picture, else of the first icon, else the origin.</summary>
    public static Vector2 GetTargetGUIPosition(string name)
    {
        var icons = HostContext.Current.Slot<Icons>();
        TargetGUI? first = null;
        foreach (var icon in icons)
        {
            if (!icon) continue;
            first ??= icon;
            if (icon.gameObject.activeInHierarchy && icon.SpriteName == name) return WorldPosition(icon);
        }
        return first is null ? Vector2.Zero : WorldPosition(first);
    }

    private static Vector2 WorldPosition(TargetGUI icon)
    {
        if (icon.GetComponent<UIRect>() is not { } rect || Camera.main is not { } cam) return icon.transform.position;
        return cam.ScreenToWorldPoint(rect.ScreenRect().center);
    }
}
