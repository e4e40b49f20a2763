using Fondara.Engine;
using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Tutorial;

/// <summary>
/// The hand of the step: enabled with the overlay, it marks the hint's item as the one that may be pressed and
/// sweeps from it in the move's direction, one unit a second, over and over.
/// </summary>
public class HandTutorial : Component
{
    /// <summary>Speed of the sweep in world units per second.</summary>
    public const float Speed = 1f;

    /// <summary>Where the hand's picture sits from the point it shows: its fingertip is drawn up and to the left.</summary>
    public static readonly Vector2 Offset = new(0.5f, -0.5f);

    public TutorialManager? tutorialManager;
    public Item? tipItem;
    public Vector3 vDirection;

    private Vector2 start;
    private Vector2 end;
    private float distance;
    private float startTime;
    private bool resting;

    protected override void OnEnable()
    {
        var ai = AI.THIS;
        tipItem = ai?.TipItem;
        vDirection = ai?.vDirection ?? Vector3.Zero;
        // Presses are held to the shown item only when there is one: never to none at all.
        if (tipItem is not null && LevelManager.THIS is { } lm)
        {
            tipItem.tutorialUsableItem = true;
            lm.tutorialTime = true;
        }
        StartSweep();
    }

    /// <summary>The move the hand shows, from the item to the cell it goes to; false while no item is shown.</summary>
    public bool ShownMove(out Vector2 from, out Vector2 to)
    {
        from = to = default;
        if (!isActiveAndEnabled || tipItem is null || !tipItem || tipItem.square is not { } cell) return false;
        from = cell.transform.position;
        var step = LevelManager.THIS.field.squareWidth;
        to = from + new Vector2(vDirection.X, vDirection.Y) * step;
        return true;
    }

    protected override void OnDisable()
    {
        if (tipItem is not null) tipItem.tutorialUsableItem = false;
    }

    private void StartSweep()
    {
        var at = tipItem is not null ? tipItem.transform.position : transform.position;
        transform.position = at;
        start = at + Offset;
        end = at + new Vector2(vDirection.X, vDirection.Y) + Offset;
        distance = Vector2.Distance(start, end);
        startTime = Time.time;
        resting = false;
        transform.position = start;
    }

    protected override void FixedUpdate()
    {
        if (resting)
        {
            StartSweep();
            return;
        }
        var fraction = distance > 0f ? (Time.time - startTime) * Speed / distance : 1f;
        transform.position = Vector2.Lerp(start, end, Math.Clamp(fraction, 0f, 1f));
        // At the end the hand stays one step more, then starts again from the item.
        if (fraction >= 1f) resting = true;
    }
}
