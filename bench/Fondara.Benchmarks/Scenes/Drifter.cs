using System.Collections;
using Fondara.Engine;

namespace Fondara.Benchmarks;

/// <summary>Sways its object around its start point and keeps a routine ticking.</summary>
public sealed class Drifter : Component
{
    private static readonly WaitForSeconds Pause = new(0.05f);
    private Vector2 home;
    private float phase;

    /// <summary>How often the routine came round.</summary>
    public int beats;

    protected internal override void Start()
    {
        home = transform.position;
        phase = home.X;
        StartCoroutine(Beat());
    }

    protected internal override void Update()
    {
        phase += Time.deltaTime * 3f;
        transform.position = home + new Vector2(MathF.Sin(phase), MathF.Cos(phase)) * 0.05f;
    }

    private IEnumerator Beat()
    {
        while (true)
        {
            yield return Pause;
            beats++;
            yield return null;
        }
    }
}
