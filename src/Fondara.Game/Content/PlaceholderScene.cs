/*
 * Build assembles a playable scene in one pass: camera, board with panel, cells and candies, then
 * the controller, then the canvas with its title and button. The candy grid reaches
 * PlaceholderBoard through Init before BuildInterface hooks that controller's Shuffle to the
 * button. PlaceholderLayout goes on the camera object last; it finds the title and button by the
 * name constants here and derives the camera fit from Size and PanelPadding, so changing these
 * also moves the view.
 */
using System.Numerics;
using Fondara.Engine;

namespace Fondara.Game.Content;

/// <summary>
/// A stand-in scene until the real board exists: a 9×9 chequered board of candies on its panel, the title and a
/// shuffle button. Clicking a candy makes it pop; the button deals new colours.
/// </summary>
public static class PlaceholderScene
{
    public const int Size = 9;
    /// <summary>
    /// PlaceholderCandy indexes an array of six sprite names directly by colour, so valid colours
    /// are 0 to 5; a higher count needs more names there.
    /// </summary>
    public const int Colors = 6;
    public const string ShuffleButton = "ShuffleButton";
    public const string Title = "Title";
    public const string ItemLayer = "Item";

    /// <summary>Board panel beyond the outer cells, in cells.</summary>
    public const float PanelPadding = 0.3f;

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Camera>();

        var board = new GameObject("Board");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(board.transform);
        var panelSprite = panel.AddComponent<SpriteRenderer>();
        panelSprite.sprite = "cell_panel";
        // Nine cells plus 0.3 on both sides give a square of 9.6 world units.
        panelSprite.size = new Vector2(Size + 2 * PanelPadding);
        panelSprite.color = new Color(0.05f, 0.03f, 0.14f, 0.55f);
        panelSprite.sortingLayerName = "Board";

        var candies = new PlaceholderCandy[Size, Size];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var cell = new GameObject($"Cell {x},{y}");
            cell.transform.SetParent(board.transform);
            cell.transform.localPosition = CellPosition(x, y);
            var sprite = cell.AddComponent<SpriteRenderer>();
            sprite.sprite = "cell";
            // The parity of x + y makes the chequer: cell 0,0 gets alpha 0.10, its neighbours 1,0
            // and 0,1 get 0.16.
            sprite.color = Color.white.WithAlpha((x + y) % 2 == 0 ? 0.10f : 0.16f);
            sprite.sortingLayerName = "Board";
            sprite.sortingOrder = 1;

            var candy = new GameObject($"Candy {x},{y}");
            candy.transform.SetParent(board.transform);
            candy.transform.localPosition = CellPosition(x, y);
            candy.layer = LayerMask.NameToLayer(ItemLayer);
            // The renderer gets no sprite here: setting ColorIndex fills it in. That setter skips
            // the sprite silently when it finds no renderer, so this component must exist before
            // colours are dealt.
            candy.AddComponent<SpriteRenderer>().sortingLayerName = "Items";
            // Cells are one unit apart, so 0.9 leaves a 0.1 gap between neighbouring colliders.
            candy.AddComponent<BoxCollider2D>().size = new Vector2(0.9f);
            candies[x, y] = candy.AddComponent<PlaceholderCandy>();
        }

        var controller = board.AddComponent<PlaceholderBoard>();
        controller.Init(candies);
        BuildInterface(controller);
        cameraObject.AddComponent<PlaceholderLayout>();
    }

    /// <summary>World position of a cell's centre: the board is centred on the origin.</summary>
    public static Vector2 CellPosition(int x, int y) => new(x - (Size - 1) * 0.5f, y - (Size - 1) * 0.5f);

    private static void BuildInterface(PlaceholderBoard board)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        var title = new GameObject(Title);
        title.transform.SetParent(canvasObject.transform);
        title.AddComponent<UIRect>().size = new Vector2(340f, 90f);
        var titleText = title.AddComponent<Text>();
        titleText.text = "Fondara";
        titleText.fontSize = 76f;
        titleText.bold = true;
        titleText.raycastTarget = false;
        titleText.color = new Color(1f, 0.93f, 0.98f);

        var buttonObject = new GameObject(ShuffleButton);
        buttonObject.transform.SetParent(canvasObject.transform);
        buttonObject.AddComponent<UIRect>().size = new Vector2(230f, 72f);
        var face = buttonObject.AddComponent<Image>();
        face.sprite = "button";
        face.color = Color.FromHex("#FF5C8A");
        var button = buttonObject.AddComponent<Button>();
        button.onClick.AddListener(board.Shuffle);

        var label = new GameObject("Label");
        label.transform.SetParent(buttonObject.transform);
        label.AddComponent<UIRect>().size = new Vector2(230f, 60f);
        label.transform.localPosition = new Vector2(0f, 3f);
        var text = label.AddComponent<Text>();
        text.text = "Shuffle";
        text.fontSize = 34f;
        text.bold = true;
        // The label lies over the button's face; it takes no presses itself, so they are left to
        // the face.
        text.raycastTarget = false;
    }
}
