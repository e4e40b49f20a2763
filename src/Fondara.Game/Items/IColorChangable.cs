namespace Fondara.Game.Items;

/// <summary>Told when the colour component on its object (or above it) shows a new colour.</summary>
public interface IColorChangable
{
    void OnColorChanged(int color);
}
