/*
 * Runs a score text through its three phases, the way in and out counted in frames and the hold
 * timed by the clock. Begin sets the text and activates the object, then Update advances the phase
 * until it hands the object back through the manager's Finished. Begin leaves the position alone,
 * so the caller must place the object again after an earlier rise.
 */
using Fondara.Engine;

namespace Fondara.Game.Scoring;

/// <summary>
/// One floating score, frame by frame: hidden, it comes in over <see cref="InFrames"/> frames, holds for
/// <see cref="HoldSeconds"/> of real time, then rises and fades over <see cref="OutFrames"/> frames. Alpha steps
/// are in hundredths.
/// </summary>
public class FloatingScore : Component
{
    public const int InFrames = 10;
    public const float InStep = 10f;
    public const float HoldSeconds = 0.3f;
    public const int OutFrames = 20;

    public Text? label;
    internal TextScoreManager? manager;

    private enum Phase { In, Hold, Out }

    private Phase phase;
    private int frames;
    private float holdUntil;
    private Color kept;

    public Text? Label => label ??= GetComponentInChildren<Text>();

    internal void Begin(int score, TextMaterial material)
    {
        if (Label is { } text)
        {
            text.text = NumberTexts.Of(score);
            text.color = material.face;
            text.outline = material.outline;
            kept = material.face;
            // Starts one whole unit below the face's alpha, which the way in adds back as 10
            // frames of 10 hundredths; InFrames and InStep must change together.
            text.color = kept.WithAlpha(kept.a - 1f);
        }
        phase = Phase.In;
        frames = 0;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        var text = Label;
        switch (phase)
        {
            case Phase.In:
                if (text is not null) text.color = text.color.WithAlpha(text.color.a + InStep / 100f);
                if (++frames < InFrames) return;
                phase = Phase.Hold;
                holdUntil = Time.unscaledTime + HoldSeconds;
                return;
            case Phase.Hold:
                if (Time.unscaledTime < holdUntil) return;
                phase = Phase.Out;
                frames = 0;
                return;
            default:
                // Without a manager the text neither rises nor fades, but the frames still count
                // and the object still hides.
                var m = manager;
                if (text is not null && m is not null) text.color = text.color.WithAlpha(text.color.a - m.alphaDecrement / 100f);
                if (m is not null) transform.localPosition += new Vector2(0f, m.yIncrement);
                if (++frames < OutFrames) return;
                // Hidden and recoloured before Finished, so the manager receives it at rest.
                gameObject.SetActive(false);
                if (text is not null) text.color = kept;
                m?.Finished(this);
                return;
        }
    }
}
