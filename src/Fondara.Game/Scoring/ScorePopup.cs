/*
 * Shows a number from Begin until Update finds its time up, then gives the popup back to its
 * owner, or destroys it when it has none.
 */
using Fondara.Engine;

namespace Fondara.Game.Scoring;

/// <summary>One score popup: an outlined number over the board that goes after <see cref="Seconds"/>.</summary>
public class ScorePopup : Component
{
    public const float Seconds = 0.3f;

    public TextLabel? label;
    internal ScorePopups? owner;

    private Color templateFace, templateOutline;
    private bool templateKept;
    private float shownAt;

    /// <summary>The popup's text, the first label of the copy.</summary>
    public TextLabel? Label => label ??= GetComponentInChildren<TextLabel>();

    internal void Begin(int value, Color? face, Color? outline)
    {
        if (Label is { } text)
        {
            // Kept on the first Begin only, before the colours are overwritten; otherwise a later
            // call with null colours would take those of the previous score.
            if (!templateKept)
            {
                templateKept = true;
                templateFace = text.color;
                templateOutline = text.outline;
            }
            text.text = NumberTexts.Of(value);
            text.color = face ?? templateFace;
            text.outline = outline ?? templateOutline;
        }
        shownAt = Time.time;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Time.time - shownAt < Seconds) return;
        // The popup does not deactivate itself here, so hiding it is left to the owner.
        if (owner is not null) owner.Finished(this);
        else Destroy(gameObject);
    }
}
