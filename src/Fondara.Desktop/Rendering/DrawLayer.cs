namespace Fondara.Desktop.Rendering;

/// <summary>The parts of a frame, drawn in this order; a redraw is put down to the first of them that changed.</summary>
public enum DrawLayer
{
    Backdrop,
    World,
    Interface,
}
