/*
 * Checks which addresses ExternalUrl passes on to its opener. A new host starts with a
 * RecordingUrlOpener, which only collects addresses, so the tests can read exactly what would have
 * been opened.
 */
namespace Fondara.Engine.Tests.Services;

public class ExternalUrlTests
{
    public ExternalUrlTests() => _ = new HeadlessHost();

    [Fact]
    public void Web_addresses_go_to_the_opener_which_records_them_until_the_host_sets_a_real_one()
    {
        var recorder = Assert.IsType<RecordingUrlOpener>(ExternalUrl.Opener);
        Assert.True(ExternalUrl.Open("https://play.example.com/store/apps/details?id=fondara&x=a b"));
        // The opener receives the escaped form: the space in the query arrives as %20.
        Assert.Equal("https://play.example.com/store/apps/details?id=fondara&x=a%20b", Assert.Single(recorder.opened));
        Assert.True(Log.Contains("ExternalUrl.Open() https://play.example.com", LogLevel.Info));
    }

    [Theory]
    [InlineData("file:///home/player/.ssh/id_rsa")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("")]
    public void Other_addresses_are_refused(string url)
    {
        Assert.False(ExternalUrl.Open(url));
        // A refused address must never reach the opener; the false result alone would not show
        // that.
        Assert.Empty(((RecordingUrlOpener)ExternalUrl.Opener).opened);
        Assert.True(Log.Contains("ExternalUrl.Open() refused", LogLevel.Warning));
    }
}
