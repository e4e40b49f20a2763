/*
 * Checks how DrawSignature tells whether a frame differs from the one before, in which layer the
 * first difference lies and which area has to be redrawn. Each helper records a whole frame in the
 * required order: Begin, then a Layer call ahead of the Add calls that belong to it, then End,
 * which returns the comparison. The signature remembers the previous frame, so the order of the
 * helper calls within a test is part of the test.
 */
using Fondara.Desktop.Rendering;
using Raylib_cs;

namespace Fondara.Desktop.Tests;

public class DrawSignatureTests
{
    /// <summary>
    /// The same for all sprites, so frames differ only in place, turn, tint or number of calls.
    /// </summary>
    private static readonly Rectangle Source = new(0, 0, 64, 64);

    /// <summary>Records a frame of a backdrop and two sprites in the world, the second at <paramref name="second"/>.</summary>
    private static FrameChange Frame(DrawSignature s, Vector2 second, float turn = 0f, bool third = false)
    {
        s.Begin();
        s.Layer(DrawLayer.Backdrop);
        s.Add(new Rectangle(0, 0, 1280, 720));
        s.Layer(DrawLayer.World);
        s.Add(Source, new Rectangle(100, 100, 60, 60), new Vector2(30, 30), 0f, Color.White);
        s.Add(Source, new Rectangle(second.X, second.Y, 60, 60), new Vector2(30, 30), turn, Color.White);
        if (third) s.Add(Source, new Rectangle(600, 600, 60, 60), new Vector2(30, 30), 0f, Color.White);
        return s.End();
    }

    [Fact]
    public void A_repeated_frame_is_no_change_and_a_moved_sprite_changes_its_old_and_new_places_only()
    {
        var s = new DrawSignature();
        // The first frame has nothing to match and counts as changed; it is also the base for the
        // next one.
        Assert.True(Frame(s, new Vector2(300, 300)).Changed);
        Assert.False(Frame(s, new Vector2(300, 300)).Changed);

        var moved = Frame(s, new Vector2(340, 300));
        Assert.True(moved.Changed);
        Assert.Equal(DrawLayer.World, moved.Layer);
        var area = Assert.NotNull(moved.Area);
        // Old place 270..330, new 310..370, with a small margin; the unmoved sprite at 70..130 is left out.
        Assert.InRange(area.X, 260, 270);
        Assert.InRange(area.X + area.Width, 370, 380);
        Assert.InRange(area.Y, 260, 270);
        Assert.InRange(area.Y + area.Height, 330, 340);
    }

    [Fact]
    public void A_turned_sprite_counts_its_corners_reach_and_a_call_more_or_less_redraws_the_whole_picture()
    {
        var s = new DrawSignature();
        Frame(s, new Vector2(300, 300));
        var turned = Frame(s, new Vector2(300, 300), turn: 45f);
        var area = Assert.NotNull(turned.Area);
        // Half the diagonal of a 60-pixel square is about 42 pixels.
        Assert.True(area.X <= 300 - 42 && area.X + area.Width >= 300 + 42, $"{area.X} {area.Width}");

        var added = Frame(s, new Vector2(300, 300), third: true);
        Assert.True(added.Changed);
        // A null area stands for the whole picture. The sprite also turns back here, but a changed
        // place or turn alone would have given an area, as above.
        Assert.Null(added.Area);
        Assert.Equal(DrawLayer.World, added.Layer);
    }

    /// <summary>A backdrop, <paramref name="cells"/> cells in the board's layer, and candies above them.</summary>
    private static FrameChange BoardFrame(DrawSignature s, int cells = 3, byte cellAlpha = 255, int candies = 3, float candyX = 100)
    {
        s.Begin();
        s.Layer(DrawLayer.Backdrop);
        s.Add(new Rectangle(0, 0, 1280, 720));
        s.Layer(DrawLayer.Board);
        // The origin is zero here, so X is a left edge: the cells start at 100, 170 and 240.
        for (var i = 0; i < cells; i++) s.Add(Source, new Rectangle(100 + 70 * i, 100, 64, 64), Vector2.Zero, 0f, new Color((byte)255, (byte)255, (byte)255, cellAlpha));
        s.Layer(DrawLayer.World);
        for (var i = 0; i < candies; i++) s.Add(Source, new Rectangle(candyX + 70 * i, 100, 60, 60), Vector2.Zero, 0f, Color.White);
        return s.End();
    }

    /// <summary>
    /// Each case changes one argument of the base frame. With a cell fewer, the third cell's place
    /// in the sequence is taken by a World call, yet the change must be put down to Board, the
    /// lower of the two layers.
    /// </summary>
    public static TheoryData<string, Func<DrawSignature, FrameChange>, DrawLayer> BoardChanges => new()
    {
        // The board picture is kept through these: the first difference lies above the board.
        { "a candy moved", s => BoardFrame(s, candyX: 130), DrawLayer.World },
        { "a candy more", s => BoardFrame(s, candies: 4), DrawLayer.World },
        { "a candy fewer", s => BoardFrame(s, candies: 2), DrawLayer.World },
        // ... and drawn anew after these.
        { "a cell's look", s => BoardFrame(s, cellAlpha: 128), DrawLayer.Board },
        { "a cell fewer", s => BoardFrame(s, cells: 2), DrawLayer.Board },
    };

    [Theory]
    [MemberData(nameof(BoardChanges))]
    public void A_change_is_put_down_to_the_board_only_when_a_call_of_the_board_differs(string what, Func<DrawSignature, FrameChange> next, DrawLayer layer)
    {
        var s = new DrawSignature();
        // Only lays down the frame to compare with; its own result is of no interest.
        BoardFrame(s);
        var change = next(s);
        Assert.True(change.Changed, what);
        Assert.Equal(layer, change.Layer);
    }
}
