/*
 * Holds the help text as fixed data, built once when the class is first used. HelpScreens.Build
 * makes one hidden screen per entry of All, and Tutorial turns through them by index, so adding,
 * removing or reordering entries here changes the screens with no other edit. The layout there
 * does not adapt to the content, which limits how many rows and pictures fit.
 */
using Fondara.Game.Items;

namespace Fondara.Game.Tutorial;

/// <summary>What the help screens say: a title per page and rows of pictures (atlas sprites) with a line or two of text.</summary>
public static class HelpPages
{
    /// <summary>
    /// Pictures run leftwards from x = -204 at 70 units each, and the panel's left edge is at -470:
    /// three reach -414, a fourth would reach -484 and stick out. Line breaks in the text are
    /// written by hand to suit a label 630 wide.
    /// </summary>
    public readonly record struct Row(string[] sprites, string text);

    /// <summary>
    /// The title also names the page's object. Rows start at y = 170 and step down by 88, so a
    /// fifth sits at -182 and a sixth would land at -270, on the buttons centred at -258.
    /// </summary>
    public readonly record struct Page(string title, Row[] rows);

    /// <summary>
    /// Takes the text first so that the pictures can follow as a loose list.
    /// </summary>
    private static Row R(string text, params string[] sprites) => new(sprites, text);

    /// <summary>
    /// Array order is page order, and the length gives the total in the page label, such as "1 /
    /// 5".
    /// </summary>
    public static readonly Page[] All =
    {
        new("Swap candies", new[]
        {
            R("Swap two neighbouring candies to line up\nthree or more of one colour: they pop and score.", Candy(0), Candy(0), Candy(0)),
            R("A swap that lines up nothing slides back\nand costs nothing.", Candy(1), Candy(3)),
            R("Each level gives you so many moves or seconds.\nMeet its target and reach the first star to win.", "star"),
            R("Wait a moment and the candies of a move\nwobble to show you one.", Candy(4), Candy(4)),
        }),
        new("Special candies", new[]
        {
            R("Four in a line make a striped candy:\nit clears its whole row or column.", CandySprites.StripedHorizontal[4], CandySprites.StripedVertical[1]),
            R("An L or a T of five makes a package:\nit blows up the candies around it.", CandySprites.Package[2]),
            R("Five in a line make a multicolor candy: swap it\nwith a candy to clear every one of that colour.", CandySprites.Multicolor),
            R("On some levels a square of four makes a marmalade:\nit flies off to hit what the level needs.", CandySprites.Marmalade[3]),
        }),
        new("Combine specials", new[]
        {
            R("Swap two specials with each other and\ntheir powers combine:", CandySprites.Package[0], CandySprites.StripedVertical[2]),
            R("two striped candies clear a row and a column,", CandySprites.StripedHorizontal[0], CandySprites.StripedVertical[4]),
            R("a striped candy and a package a big cross,\ntwo packages two blasts one after the other,", CandySprites.StripedVertical[1], CandySprites.Package[1]),
            R("a multicolor and a special turn every candy\nof that colour into specials that go off,", CandySprites.Multicolor, CandySprites.StripedHorizontal[3]),
            R("and two multicolors sweep the whole board.", CandySprites.Multicolor, CandySprites.Multicolor),
        }),
        new("Blocks", new[]
        {
            R("Sugar lies under a candy: each match\non top of it clears a layer.", "SugarSquare"),
            R("A cage holds its candy in place:\nmatch that candy to break the cage.", "WireBlock"),
            R("A solid block fills its cell: matches beside it\nknock off its layers one by one.", "SolidBlock"),
            R("A match that touches jelly spreads it\nover every cell of the match.", "JellyBlock"),
            R("A thriving block grows after a turn that breaks\nnone of its kind; an undestroyable one never breaks.", "ThrivingBlock", "UndestrBlock"),
        }),
        new("Targets", new[]
        {
            R("The panel beside the board shows what\nthe level asks of you:", "star"),
            R("collect candies of the colours shown,", Candy(0), Candy(1)),
            R("bring the ingredients down to the bottom,", CandySprites.Ingredient[0], CandySprites.Ingredient[1]),
            R("clear the sugar, break the solid blocks\nor spread the jelly,", "SugarSquare", "SolidBlock", "JellyBlock"),
            R("or simply reach the score of the stars. A level of\nseveral boards moves on as each board is done.", "star", "star", "star"),
        }),
    };

    /// <summary>
    /// Runs while All is being initialised, so an index outside Names would make the whole class
    /// fail on first use, not just one row.
    /// </summary>
    private static string Candy(int colour) => CandySprites.Names[colour];
}
