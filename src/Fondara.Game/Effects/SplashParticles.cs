using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Effects;

/// <summary>
/// The splash of a destroyed candy: the candy pops up and fades while a burst of particles in its colour flies
/// out. A pooled effect: it switches itself off when done, which frees it.
/// </summary>
public class SplashParticles : Component
{
    public const float Length = 0.7f;
    public const float PopLength = 0.2f;

    public float index;
    public ParticleEmitter? ps;
    public SpriteRenderer? pop;
    public GameObject? attached;

    /// <summary>The frame of the six-frame colour sheet the particles show: the colour's own frame.</summary>
    public float Frame => index / CandySprites.Colors;

    protected override void Awake() => play ??= new PlayRoutine(this);

    public void SetColor(int color)
    {
        index = color;
        var tint = CandyColorsRgb.Of(color);
        if (ps is not null)
        {
            ps.startColor = tint;
            ps.endColor = tint.WithAlpha(0f);
            ps.Clear();
            ps.Emit(14);
        }
        if (pop is not null && (uint)color < (uint)CandySprites.Names.Length) pop.sprite = CandySprites.Names[color];
        if (gameObject.activeInHierarchy) StartPlay();
    }

    private PlayRoutine? play;

    private void StartPlay()
    {
        // A splash plays on every destroy: the routine object is used again once the last run is over.
        var routine = play is { IsFree: true } ? play : play = new PlayRoutine(this);
        routine.start = Time.time;
        routine.Run(this);
    }

    /// <summary>Follows the attached object, pops and fades the candy, then switches the splash off.</summary>
    private sealed class PlayRoutine : ReusableRoutine
    {
        private readonly SplashParticles splash;
        internal float start;

        public PlayRoutine(SplashParticles splash) => this.splash = splash;

        protected override bool Step()
        {
            if (Time.time - start < Length)
            {
                if (splash.attached) splash.transform.position = splash.attached!.transform.position;
                var t = (Time.time - start) / PopLength;
                if (splash.pop is { } pop)
                {
                    pop.enabled = t < 1f;
                    pop.transform.localScale = Vector2.One * (1f + 0.35f * Mathf.Clamp01(t));
                    pop.color = Color.white.WithAlpha(1f - Mathf.Clamp01(t));
                }
                return Yield(null);
            }
            splash.gameObject.SetActive(false);
            return false;
        }
    }
}
