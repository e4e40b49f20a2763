using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Scoring;

/// <summary>
/// The object "CanvasScore": holds the score popups on show and keeps finished ones for the next, so a popup is
/// made only when none is free.
/// </summary>
public class ScorePopups : Component
{
    /// <summary>Local scale of a popup under this object.</summary>
    public const float PopupScale = 1f / 1.5f;

    /// <summary>Popups made before the first is asked for: a board swept at once shows one on every cell.</summary>
    public int prewarm = 96;

    private readonly List<ScorePopup> idle = new(128);
    private bool warmed;

    // Made with the scene, so the first match of a level costs no more than the next.
    protected override void Start()
    {
        if (LevelManager.THIS is { popupScore: { } template } lm && lm) Warm(template);
    }

    private void Warm(GameObject template)
    {
        if (warmed) return;
        warmed = true;
        for (var i = 0; i < prewarm; i++) Finished(Make(template));
    }

    /// <summary>A popup of <paramref name="template"/> showing <paramref name="value"/> at <paramref name="position"/>; the template's colours where none is given.</summary>
    public void Show(GameObject template, int value, Vector2 position, Color? face, Color? outline)
    {
        Warm(template);
        ScorePopup popup;
        if (idle.Count > 0)
        {
            popup = idle[^1];
            idle.RemoveAt(idle.Count - 1);
        }
        else popup = Make(template);
        popup.transform.position = position;
        popup.transform.localEulerZ = 0f;
        popup.transform.localScale = new Vector2(PopupScale, PopupScale);
        popup.Begin(value, face, outline);
    }

    private ScorePopup Make(GameObject template)
    {
        var copy = Instantiate(template, transform);
        var popup = copy.GetComponent<ScorePopup>() ?? copy.AddComponent<ScorePopup>();
        popup.owner = this;
        return popup;
    }

    internal void Finished(ScorePopup popup)
    {
        popup.gameObject.SetActive(false);
        idle.Add(popup);
    }
}
