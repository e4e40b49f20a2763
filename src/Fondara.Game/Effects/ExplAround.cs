using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Effects;

/// <summary>
/// The ripple around an exploding package: the drawn parts of the items two and three cells away are pushed
/// outwards and back while the items stay on their cells; the first ring is left to the blast. A pooled effect
/// that frees itself when the last push is over.
/// </summary>
public class ExplAround : Component
{
    public const int MaxPushed = 16 + 24;
    public const float Ring2Delay = 0.51f, Ring2Force = 0.5f;
    public const float Ring3Delay = 0.63f, Ring3Force = 0.3f;

    public float duration = 1.2f;
    public float startParticle = 0.25f;
    public float soundDelay = 0.2f;
    public SpriteRenderer? particle;
    public Item? item;

    private readonly ItemLoan[] pushed = new ItemLoan[MaxPushed];
    private readonly Vector2[] from = new Vector2[MaxPushed];
    private readonly Vector2[] to = new Vector2[MaxPushed];
    private readonly float[] delay = new float[MaxPushed];
    private readonly float[] force = new float[MaxPushed];
    private readonly bool[] started = new bool[MaxPushed];
    private int count;
    private float startedAt;
    private bool sounded;

    private float PushLength => duration * 0.5f;

    /// <summary>The number of drawn parts being pushed by this ripple.</summary>
    public int Pushed => count;

    /// <summary>Starts the ripple around <paramref name="exploded"/>'s cell.</summary>
    public void Begin(Item exploded)
    {
        item = exploded;
        startedAt = Time.time;
        sounded = false;
        count = 0;
        if (particle is not null) particle.enabled = false;
        if (exploded.square is { } cell && exploded.field is { } board)
        {
            AddRing(board, cell, 2, Ring2Delay, Ring2Force);
            AddRing(board, cell, 3, Ring3Delay, Ring3Force);
        }
    }

    private void AddRing(Board.FieldBoard board, Board.Square centre, int ring, float wait, float push)
    {
        for (var row = centre.row - ring; row <= centre.row + ring; row++)
            for (var col = centre.col - ring; col <= centre.col + ring; col++)
            {
                if (Math.Max(Math.Abs(row - centre.row), Math.Abs(col - centre.col)) != ring) continue;
                if (board.GetSquare(col, row, false)?.Item is not { } it || count == MaxPushed) continue;
                pushed[count] = new ItemLoan(it);
                delay[count] = wait;
                started[count] = false;
                force[count] = push;
                count++;
            }
    }

    protected override void Update()
    {
        var t = Time.time - startedAt;
        if (particle is not null) particle.enabled = t >= startParticle;
        if (!sounded && t >= soundDelay)
        {
            sounded = true;
            Sounds.Play(Sounds.explosion2);
        }
        var running = false;
        for (var i = 0; i < count; i++) running |= StepPush(i, t);
        if (!running && t >= Ring3Delay) gameObject.SetActive(false);
    }

    /// <summary>Moves one drawn part out and back along the line from the package; true while it still has to run.</summary>
    private bool StepPush(int i, float t)
    {
        var loan = pushed[i];
        if (loan.item is null) return false;
        var part = loan.item.itemAnimTransform;
        if (!loan.Current || part is null)
        {
            pushed[i] = default;
            return false;
        }
        var p = (t - delay[i]) / PushLength;
        if (p < 0f) return true;
        if (!started[i])
        {
            started[i] = true;
            ItemView.RemoveAnimator(loan.item);
            from[i] = part.position;
            var away = from[i] - (Vector2)transform.position;
            var dir = away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) : Vector2.UnitY;
            to[i] = from[i] + dir * force[i];
        }
        if (p >= 1f)
        {
            loan.item.ResetAnimTransform();
            ItemView.EnableAnimator(loan.item);
            pushed[i] = default;
            return false;
        }
        part.position = Vector2.Lerp(from[i], to[i], MathF.Sin(MathF.PI * p));
        return true;
    }

    /// <summary>A ripple freed early puts every drawn part it still holds back in place.</summary>
    protected override void OnDisable()
    {
        for (var i = 0; i < count; i++)
            if (pushed[i].item is { } it && started[i] && pushed[i].Current) it.ResetAnimTransform();
        count = 0;
    }
}
