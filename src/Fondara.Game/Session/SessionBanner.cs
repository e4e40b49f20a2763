using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>A short message across the middle of the screen: the target before play, the end of a level.</summary>
public class SessionBanner : Component
{
    private static SessionBanner? instance
    {
        get => HostContext.Current.Instance<SessionBanner>();
        set => HostContext.Current.SetInstance(value);
    }

    public Text? label;
    public GameObject? panel;
    private Tween? hide;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The text shown now, or null when the banner is hidden.</summary>
    public static string? Current => instance is not null && instance && instance.panel is { activeSelf: true } ? instance.label?.text : null;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of game time (logged as well).</summary>
    public static void Show(string text, float seconds)
    {
        Log.Info("banner: " + text.Replace('\n', ' '));
        if (instance is null || !instance || instance.panel is null) return;
        var b = instance;
        if (b.label is not null) b.label.text = text;
        b.panel.SetActive(true);
        b.hide?.Kill();
        b.hide = Tweens.DelayedCall(seconds, () =>
        {
            if (b && b.panel is not null) b.panel.SetActive(false);
        });
    }
}
