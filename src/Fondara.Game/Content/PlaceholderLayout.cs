using System.Numerics;
using Fondara.Engine;

namespace Fondara.Game.Content;

/// <summary>
/// Fits the camera to the board and places the title and button: beside the board in a landscape window,
/// above it in a portrait one. Keeps a one-cell margin around the board panel.
/// </summary>
public sealed class PlaceholderLayout : Component
{
    /// <summary>World units the board needs: the panel plus a cell of margin on each side.</summary>
    public const float BoardExtent = PlaceholderScene.Size + 2f * PlaceholderScene.PanelPadding + 2f;

    private const float SideColumn = 380f;
    private const float TopBand = 230f;

    private Camera? cam;
    private UIRect? title;
    private UIRect? button;
    private Canvas? canvas;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        title = GameObject.Find(PlaceholderScene.Title)?.GetComponent<UIRect>();
        button = GameObject.Find(PlaceholderScene.ShuffleButton)?.GetComponent<UIRect>();
        canvas = title?.canvas;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (cam is null || Screen.width <= 0 || Screen.height <= 0) return;
        float w = Screen.width, h = Screen.height;
        var k = canvas?.ScaleFactor ?? 1f;
        if (Screen.isLandscape)
        {
            var side = SideColumn * k;
            var unitsPerPixel = MathF.Max(BoardExtent / h, BoardExtent / MathF.Max(1f, w - side));
            cam.orthographicSize = unitsPerPixel * h * 0.5f;
            // The board's centre sits in the middle of the area right of the column.
            var boardPixelX = side + (w - side) * 0.5f;
            cam.transform.position = new Vector2(-(boardPixelX - w * 0.5f) * unitsPerPixel, 0f);
            Place(title, new Vector2(0f, 0.5f), new Vector2(SideColumn * 0.5f, 70f));
            Place(button, new Vector2(0f, 0.5f), new Vector2(SideColumn * 0.5f, -50f));
        }
        else
        {
            // Title band and board are centred together; the band sits right above the board panel.
            var band = TopBand * k;
            var unitsPerPixel = MathF.Max(BoardExtent / w, BoardExtent / MathF.Max(1f, h - band));
            cam.orthographicSize = unitsPerPixel * h * 0.5f;
            var boardPixels = BoardExtent / unitsPerPixel;
            var boardCenter = (h - boardPixels - band) * 0.5f + boardPixels * 0.5f;
            cam.transform.position = new Vector2(0f, -(boardCenter - h * 0.5f) * unitsPerPixel);
            var panelTop = (boardCenter + (PlaceholderScene.Size * 0.5f + PlaceholderScene.PanelPadding) / unitsPerPixel) / k;
            Place(title, new Vector2(0.5f, 0f), new Vector2(0f, panelTop + 150f));
            Place(button, new Vector2(0.5f, 0f), new Vector2(0f, panelTop + 55f));
        }
    }

    private static void Place(UIRect? element, Vector2 anchor, Vector2 offset)
    {
        if (element is null) return;
        element.anchor = anchor;
        element.transform.localPosition = offset;
    }
}
