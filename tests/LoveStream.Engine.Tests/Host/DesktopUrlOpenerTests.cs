/*
 * Checks which links DesktopUrlOpener accepts and what it does when launching is switched off.
 * IsOpenable is tested directly, and Open is tested through the lines it leaves in the log.
 */
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;

namespace LoveStream.Engine.Tests.Host;

public sealed class DesktopUrlOpenerTests
{
    /// <summary>
    /// Web, mail and file schemes pass. Other schemes fail, and so does text with no scheme, such
    /// as a relative path, an empty string or something that looks like a command-line option.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/agreement", true)]
    [InlineData("http://127.0.0.1:5080/privacy", true)]
    [InlineData("file:///opt/game/content/legal/user_agreement.html", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("--help", false)]
    [InlineData("legal/user_agreement.html", false)]
    [InlineData("", false)]
    public void Only_web_mail_and_file_links_are_handed_to_the_system(string url, bool openable) =>
        Assert.Equal(openable, DesktopUrlOpener.IsOpenable(url));

    [Fact]
    public void Without_launching_an_opener_logs_the_link_and_reports_it_unopened()
    {
        var sink = new CapturingLogSink();
        Log.AddSink(sink);
        try
        {
            var opener = new DesktopUrlOpener(launch: false);
            // Both calls return false, so the log tells them apart: an acceptable link is logged
            // as information, a refused one as an error.
            Assert.False(opener.Open("https://example.com/a"));
            Assert.False(opener.Open("javascript:alert(1)"));
            Assert.Contains(sink.Infos, l => l.EndsWith("https://example.com/a", StringComparison.Ordinal));
            Assert.Contains(sink.Errors, l => l.Contains("javascript:alert(1)", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
