using Fondara.Engine;

namespace Fondara.Game.Scoring;

/// <summary>
/// The floating score texts over the board, one manager per scene. A text is made only when no finished one is
/// free; each rises, fades and comes back for the next score.
/// </summary>
public class TextScoreManager : Component
{
    public static TextScoreManager? Instance
    {
        get => HostContext.Current.Instance<TextScoreManager>() is { } m && m ? m : null;
        private set => HostContext.Current.SetInstance(value);
    }

    /// <summary>A text object (with its <see cref="FloatingScore"/>).</summary>
    public GameObject? textScore;
    public TextMaterial textRedMaterial, textYelloMaterial, textGreenMaterial, textPurpleMaterial, textBlueMaterial;
    /// <summary>Items without a candy colour (ingredients carry a number of their own instead).</summary>
    public TextMaterial textOtherMaterial = new(Color.white, new Color(0.16f, 0.1f, 0.3f));
    public float yIncrement = 5f;
    public float alphaDecrement = 5f;
    public Vector2 offset;
    /// <summary>Texts made before the first score: a swept board scores on every cell within a few frames.</summary>
    public int prewarm = 128;
    public readonly List<FloatingScore> activeObjects = new(256);
    public readonly List<FloatingScore> inactiveObjects = new(256);
    /// <summary>The five candy colours' materials, red, yellow, green, purple, blue.</summary>
    public readonly List<TextMaterial> materials = new(5);

    private bool warmed;

    protected override void Start()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        materials.Clear();
        materials.Add(textRedMaterial);
        materials.Add(textYelloMaterial);
        materials.Add(textGreenMaterial);
        materials.Add(textPurpleMaterial);
        materials.Add(textBlueMaterial);
        Warm();
    }

    // Made with the scene, so the first match of a level costs no more than the next.
    private void Warm()
    {
        if (warmed || textScore is null) return;
        warmed = true;
        for (var i = 0; i < prewarm; i++) inactiveObjects.Add(Make(textScore));
    }

    // A scene that is left takes its manager with it: the next scene's one registers.
    protected override void OnDestroy()
    {
        if (HostContext.Current.Instance<TextScoreManager>() == this) Instance = null;
    }

    /// <summary>Shows <paramref name="score"/> rising from <paramref name="worldPosition"/> in candy colour <paramref name="color"/>.</summary>
    public void ShowScore(int score, Vector2 worldPosition, int color)
    {
        if (textScore is null) return;
        Warm();
        FloatingScore text;
        if (inactiveObjects.Count > 0)
        {
            text = inactiveObjects[^1];
            inactiveObjects.RemoveAt(inactiveObjects.Count - 1);
        }
        else text = Make(textScore);
        text.transform.localPosition = ScreenOffset(worldPosition) + offset;
        activeObjects.Add(text);
        text.Begin(score, (uint)color < (uint)materials.Count ? materials[color] : textOtherMaterial);
    }

    /// <summary>Where <paramref name="world"/> is seen, from the middle of the screen, in canvas units.</summary>
    private Vector2 ScreenOffset(Vector2 world)
    {
        if (Camera.main is not { } cam) return Vector2.Zero;
        var screen = cam.WorldToScreenPoint(world) - new Vector2(Screen.width / 2, Screen.height / 2);
        var k = GetComponent<UIRect>()?.canvas?.ScaleFactor ?? 1f;
        return k > 0f ? screen / k : screen;
    }

    private FloatingScore Make(GameObject template)
    {
        var copy = Instantiate(template, transform);
        copy.SetActive(false);
        var text = copy.GetComponent<FloatingScore>() ?? copy.AddComponent<FloatingScore>();
        text.manager = this;
        return text;
    }

    internal void Finished(FloatingScore text)
    {
        activeObjects.Remove(text);
        inactiveObjects.Add(text);
    }
}
