namespace Fondara.Desktop.Art;

/// <summary>What stands beside the road.</summary>
public enum MapDecor { LollipopTree, Bush, Flower, Mushroom, Gumdrop, CandyCane, Cupcake, Pine, IceCream, Cloud }

/// <summary>
/// The look of one stretch of the map: its ground (two tints the land rolls between), its hills, the road's edge,
/// the candy colours of its things and which things stand there.
/// </summary>
public sealed record MapTheme(string Name, Rgba Ground, Rgba GroundDeep, Rgba Hill, Rgba RoadEdge, Rgba[] Accents, MapDecor[] Decor)
{
    private static readonly Rgba Pink = Rgba.Hex(0xFF6FA8);
    private static readonly Rgba Yellow = Rgba.Hex(0xFFCB3D);
    private static readonly Rgba Mint = Rgba.Hex(0x52D6A0);
    private static readonly Rgba Lilac = Rgba.Hex(0xB07CFF);
    private static readonly Rgba Sky = Rgba.Hex(0x5AB4FF);
    private static readonly Rgba Orange = Rgba.Hex(0xFF9A3D);

    /// <summary>The themes in map order, one per section, starting again after the last.</summary>
    public static readonly MapTheme[] All =
    {
        new("Candy Meadow", Rgba.Hex(0xC6EFC0), Rgba.Hex(0xA6E1A9), Rgba.Hex(0x8FD69A), Rgba.Hex(0xE7859F),
            new[] { Pink, Yellow, Lilac, Orange }, new[] { MapDecor.LollipopTree, MapDecor.Bush, MapDecor.Flower, MapDecor.Mushroom, MapDecor.Flower }),
        new("Caramel Dunes", Rgba.Hex(0xFCE3B8), Rgba.Hex(0xF5CD92), Rgba.Hex(0xEDBB78), Rgba.Hex(0xC98E55),
            new[] { Pink, Mint, Lilac, Sky }, new[] { MapDecor.Gumdrop, MapDecor.CandyCane, MapDecor.Cupcake, MapDecor.Gumdrop }),
        new("Frosted Peaks", Rgba.Hex(0xE5F2FF), Rgba.Hex(0xCCE3FA), Rgba.Hex(0xB8D6F5), Rgba.Hex(0x86AEDD),
            new[] { Pink, Mint, Yellow, Lilac }, new[] { MapDecor.Pine, MapDecor.IceCream, MapDecor.Pine, MapDecor.Cloud }),
        new("Berry Woods", Rgba.Hex(0xF6D8EF), Rgba.Hex(0xEBC0E4), Rgba.Hex(0xDDA9D7), Rgba.Hex(0xB06AA8),
            new[] { Lilac, Pink, Sky, Mint }, new[] { MapDecor.Bush, MapDecor.Mushroom, MapDecor.LollipopTree, MapDecor.Flower }),
        new("Sunset Sugar", Rgba.Hex(0xFFE5D3), Rgba.Hex(0xFFCFBB), Rgba.Hex(0xFFBDA6), Rgba.Hex(0xE4826E),
            new[] { Pink, Yellow, Lilac, Mint }, new[] { MapDecor.Cloud, MapDecor.Cupcake, MapDecor.LollipopTree, MapDecor.Gumdrop }),
    };

    public static MapTheme Of(int theme) => All[((theme % All.Length) + All.Length) % All.Length];

    /// <summary>The road's surface: a pale cream on every theme.</summary>
    public static readonly Rgba Road = Rgba.Hex(0xFFF6E6);

    /// <summary>The sprinkles along the middle of the road, in turn.</summary>
    public static readonly Rgba[] Sprinkles = { Pink, Yellow, Mint, Lilac, Sky, Orange };
}
