namespace Fondara.Engine;

/// <summary>
/// Clicked when a press that started on it is released over it, while it is interactable and active.
/// It catches presses through the raycast-target graphics on its object and below it.
/// </summary>
public sealed class Button : Component
{
    public ButtonClickedEvent onClick = new();
    public bool interactable = true;

    /// <summary>Held down: pressed on this button and the pointer is still over it.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The pointer is over this button (and nothing above it).</summary>
    public bool isHovered { get; internal set; }

    protected internal override void OnDisable()
    {
        isPressed = false;
        isHovered = false;
    }

    protected internal override void OnCloned()
    {
        onClick = onClick.Copy();
        isPressed = isHovered = false;
    }
}
