/*
 * Supplies the palette and measures that PopupBuilder and the result popups lay out with, so a
 * change here recolours or moves every popup that uses the value.
 */
using Fondara.Engine;

namespace Fondara.Game.Menus;

/// <summary>Colours and sizes shared by every popup.</summary>
public static class PopupLook
{
    public static readonly Color Face = new(0.2f, 0.13f, 0.38f);
    public static readonly Color TopEdge = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.4f);
    public static readonly Color Band = new(0.96f, 0.45f, 0.62f);
    public static readonly Color Ink = new(1f, 0.93f, 0.98f);
    public static readonly Color Faint = new(1f, 1f, 1f, 0.7f);
    public static readonly Color Gold = new(1f, 0.82f, 0.22f);
    /// <summary>
    /// Alpha zero makes PopupBuilder.Attach leave Popup.dimAlpha at its own default, since it
    /// copies only an alpha above zero.
    /// </summary>
    public static readonly Color Dim = new(0.05f, 0.03f, 0.12f, 0f);

    /// <summary>The main way on (play, next, continue).</summary>
    public static readonly Color Go = new(0.3f, 0.78f, 0.42f);
    /// <summary>A way back (map, quit, no).</summary>
    public static readonly Color Back = new(0.42f, 0.5f, 0.95f);
    public static readonly Color Plain = new(0.96f, 0.45f, 0.62f);
    public static readonly Color Switch = new(0.27f, 0.2f, 0.5f);

    /// <summary>
    /// Rows treat the width as an upper limit: three buttons on a 680-wide panel get a step of 640
    /// / 3, about 213, and shrink to about 197.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(220f, 76f);
    public const float BandHeight = 90f;
    public const float CloseSize = 64f;
}
