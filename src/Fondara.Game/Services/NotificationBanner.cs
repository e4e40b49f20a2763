using Fondara.Engine;
using Fondara.Game.Platform;

namespace Fondara.Game.Services;

/// <summary>
/// Shows the notifications whose time has come as a banner at the top of the screen, one at a time, for a few
/// seconds each. The centre is asked once a second of real time.
/// </summary>
public class NotificationBanner : Component
{
    public const float ShownSeconds = 4f;
    private const float AskEvery = 1f;

    public GameObject? panel;
    public Text? title, body;
    private float nextAsk, hideAt;

    protected override void Update()
    {
        var now = Time.unscaledTime;
        if (panel is not null && panel.activeSelf && now >= hideAt) panel.SetActive(false);
        if (now < nextAsk) return;
        nextAsk = now + AskEvery;
        if (panel is not null && panel.activeSelf) return;
        if (!OutsideWorld.Notifications.TryTakeDue(Clock.UtcNow, out var due) || due is null) return;
        Log.Info($"NotificationBanner.Update() :: shown in the game: \"{due.Title}\" - \"{due.Body}\"");
        if (title is not null) title.text = due.Title;
        if (body is not null) body.text = due.Body;
        hideAt = now + ShownSeconds;
        panel?.SetActive(true);
    }
}
