/*
 * Walks the sorted canvases and turns each graphic's y-up screen rectangle into sprite or text
 * calls in y-down pixels. Later graphics paint over earlier ones, so the loop order is the
 * stacking order. DrawGraphic first settles colour and scale from the parent button, then passes
 * images on to be clipped and sliced, and labels to be anchored. Regions found by name stay in a
 * dictionary as long as the renderer lives, so a later change to the atlas would not reach them.
 */
using Fondara.Desktop.Art;
using Fondara.Desktop.Text;
using Fondara.Engine;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// Draws the canvases on top of the world, in order, each canvas's graphics in hierarchy order. Images with a
/// sprite are stretched (panels and buttons as nine-slices); without one they are rounded rectangles. Everything
/// under a held button is drawn at 95 % and darker; under a button that is not interactable, grey at half opacity.
/// </summary>
public sealed class UiRenderer
{
    private const float PressedScale = 0.95f;
    private const float PressedShade = 0.82f;

    private readonly SpriteDrawer drawer;
    private readonly TextDrawer text;
    private readonly Dictionary<string, AtlasRegion> lookups = new(StringComparer.Ordinal);
    private readonly AtlasRegion rounded;

    public UiRenderer(SpriteDrawer drawer, TextDrawer text)
    {
        this.drawer = drawer;
        this.text = text;
        drawer.Atlas.TryGet(UiPainter.Rounded, out rounded);
    }

    public void Draw()
    {
        var canvases = UiCanvasList.Sorted();
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            var k = canvas.ScaleFactor;
            var graphics = canvas.Graphics;
            for (var i = 0; i < graphics.Count; i++) DrawGraphic(graphics[i], k);
        }
    }

    private void DrawGraphic(Graphic g, float k)
    {
        var r = g.rect.ScreenRect();
        var color = g.color;
        var scale = 1f;
        var button = g.GetComponentInParent<Button>();
        if (button is not null)
        {
            if (!button.interactable)
            {
                // The weights add up to 1, so white stays white, while pure red becomes a grey of
                // 0.3.
                var grey = color.r * 0.3f + color.g * 0.59f + color.b * 0.11f;
                color = new Color(grey, grey, grey, color.a * 0.5f);
            }
            else if (button.isPressed)
            {
                scale = PressedScale;
                color = new Color(color.r * PressedShade, color.g * PressedShade, color.b * PressedShade, color.a);
                // Shrinking about the button's centre, not the graphic's own, keeps label and
                // background together: with the centre at x 100, a graphic at x 60 and 40 wide
                // moves to x 62 and is 38 wide.
                var center = button.GetComponent<UIRect>()?.ScreenRect().center ?? r.center;
                r = new Rect(center.X + (r.x - center.X) * scale, center.Y + (r.y - center.Y) * scale, r.width * scale, r.height * scale);
            }
        }
        if (color.a <= 0f) return;
        // Screen rect (y up) to raylib's top-left corner (y down).
        var x = r.x;
        var y = Screen.height - r.yMax;
        switch (g)
        {
            // The pressed scale goes into k too, so corners shrink along with the rectangle.
            case Image image: DrawImage(image, x, y, r.width, r.height, k * scale, color); break;
            case Engine.Text label: DrawText(label, r, k * scale * g.rect.CanvasScale().Y, color); break;
        }
    }

    private void DrawImage(Image image, float x, float y, float w, float h, float k, Color color)
    {
        if (image.fillAmount <= 0f) return;
        if (image.fillAmount < 1f)
        {
            // A partly filled image shows its left part only.
            drawer.BeginClip((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Round(w * image.fillAmount), (int)MathF.Ceiling(h) + 1);
            // The full width is still passed, so the picture is cut, not squeezed: a fill of 0.25
            // on 200 pixels shows the left 50.
            DrawImageWhole(image, x, y, w, h, k, color);
            drawer.EndClip();
            return;
        }
        DrawImageWhole(image, x, y, w, h, k, color);
    }

    private void DrawImageWhole(Image image, float x, float y, float w, float h, float k, Color color)
    {
        var tint = RaylibColors.From(color);
        if (image.sprite == null)
        {
            // Multiplying by slice border over painted radius makes the arc itself, not the whole
            // slice, come out at the corner radius times k.
            if (image.cornerRadius <= 0f) drawer.Rect(new Vector2(x + w * 0.5f, y + h * 0.5f), new Vector2(w, h), 0f, tint);
            else drawer.DrawSliced(rounded, x, y, w, h, image.cornerRadius * k * rounded.SliceBorder / UiPainter.RoundedRadius, tint);
            return;
        }
        if (!Find(image.sprite, out var region)) return;
        // Sprites are painted at twice their size in canvas units.
        drawer.DrawSliced(region, x, y, w, h, region.SliceBorder * 0.5f * k, tint);
    }

    private void DrawText(Engine.Text label, Rect r, float k, Color color)
    {
        // The anchor is the edge or middle that the same alignment, passed on below, refers to.
        var anchorX = label.alignment switch
        {
            TextAlign.Left => r.x,
            TextAlign.Right => r.xMax,
            _ => r.x + r.width * 0.5f,
        };
        var anchor = new Vector2(anchorX, Screen.height - r.center.Y);
        text.Draw(label.text, label.bold, label.fontSize * k, anchor, label.alignment, RaylibColors.From(color), RaylibColors.From(label.outline));
    }

    private bool Find(string name, out AtlasRegion region)
    {
        if (lookups.TryGetValue(name, out region)) return true;
        // Misses are not stored, so an unknown name asks the atlas again on every draw.
        if (!drawer.Atlas.TryGet(name, out region)) return false;
        lookups[name] = region;
        return true;
    }
}
