/*
 * Checks how DesktopOptions.Parse treats --backend and --window: bad values throw an
 * ArgumentException with a telling message, good ones come back as properties.
 */
namespace LoveStream.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// The rows cover a missing scheme, a foreign scheme, a missing host and a query string.
    /// </summary>
    [Theory]
    [InlineData("notaurl")]
    [InlineData("ftp://example.com/")]
    [InlineData("http://")]
    [InlineData("127.0.0.1:5080")]
    [InlineData("http://127.0.0.1:5080/?x=1")]
    public void A_backend_that_is_not_an_http_address_is_a_usage_error(string url)
    {
        var error = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--backend", url]));
        Assert.Contains(url, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The text comes back unchanged: no slash is added to the first or cut from the second.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080")]
    [InlineData("https://love.example.com/game/")]
    public void Http_and_https_backends_are_taken(string url) =>
        Assert.Equal(url, DesktopOptions.Parse(["--backend", url]).Backend);

    /// <summary>
    /// One short side is enough: 299x960 fails on width alone, 540x399 on height alone.
    /// </summary>
    [Theory]
    [InlineData("299x960")]
    [InlineData("540x399")]
    [InlineData("100x100")]
    public void A_window_below_the_minimum_says_what_the_minimum_is(string size)
    {
        var error = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--window", size]));
        Assert.Contains("minimum of 300x400", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_minimum_window_is_accepted() =>
        Assert.Equal((300, 400), (DesktopOptions.Parse(["--window", "300x400"]).WindowWidth, DesktopOptions.Parse(["--window", "300x400"]).WindowHeight));
}
