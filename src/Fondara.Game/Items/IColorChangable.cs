namespace Fondara.Game.Items;

/// <summary>Told whenever the item's colour component shows a new colour.</summary>
public interface IColorChangable
{
    void OnColorChanged(int color);
}
