using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>The armed Bomb, ExplodeArea or FreeMove drawn at the pointer, so the player sees what the next press does.</summary>
public class BoostCursor : Component
{
    /// <summary>Where the picture sits from the pointer, in canvas units.</summary>
    public static readonly Vector2 Offset = new(30f, -30f);

    public Image? image;
    private BoostType shown = BoostType.None;

    protected override void LateUpdate()
    {
        var playing = LevelManager.THIS is { } lm && lm && lm.GameStatus == GameState.Playing;
        var type = playing ? LevelBoosters.Current?.ArmedType ?? BoostType.None : BoostType.None;
        var follows = type is BoostType.Bomb or BoostType.ExplodeArea or BoostType.FreeMove;
        if (image is null) return;
        if (type != shown)
        {
            shown = type;
            image.enabled = follows;
            if (follows) image.sprite = BoostSprites.Icon(type);
        }
        if (!follows || GetComponent<UIRect>()?.canvas is not { } canvas) return;
        var k = canvas.ScaleFactor;
        var p = k > 0f ? Input.mousePosition / k : Input.mousePosition;
        if (transform.localPosition != p + Offset) transform.localPosition = p + Offset;
    }
}
