using Fondara.Desktop.Window;

namespace Fondara.Desktop.Tests;

public class QuickClickFilterTests
{
    /// <summary>Buttons raylib reported in each frame so far, then a raw release of the left button.</summary>
    [Theory]
    [InlineData(new[] { 0 }, true, true)]
    [InlineData(new[] { 0, 0 }, true, true)]
    [InlineData(new[] { 1, 0 }, true, false)]
    [InlineData(new[] { 1, 1, 0, 0 }, true, false)]
    [InlineData(new[] { 1, 0, 0, 0 }, true, true)]
    [InlineData(new[] { 2, 2 }, true, true)]
    [InlineData(new[] { 0, 0, 0, 0 }, false, false)]
    public void A_release_is_a_missed_click_only_when_raylib_has_not_reported_the_button_lately(int[] seen, bool inside, bool missed)
    {
        var filter = new QuickClickFilter();
        foreach (var bits in seen) filter.Frame(bits);
        Assert.Equal(missed, filter.IsMissedClick(0, inside));
    }
}
