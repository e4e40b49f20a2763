namespace Fondara.Game.Items;

/// <summary>The colour sweep of a multicolor item, which the turn cycle sets off on a won board.</summary>
public interface IMulticolorItem
{
    void DestroyColor(int color);
}
