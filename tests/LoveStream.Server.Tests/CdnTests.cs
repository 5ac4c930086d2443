/*
 * Requests pictures over HTTP from a server whose art folder holds a few small files.
 * InitializeAsync writes the files, starts the server on them and points the client at the package
 * path; the tests then ask for names relative to that path, and DisposeAsync takes it all down.
 * The cases cover SVG files converted to JPEG, a JPEG file passed through with its tag honoured,
 * and names that must give 404.
 */
using System.Net;
using System.Net.Http.Headers;

namespace LoveStream.Server.Tests;

/// <summary>The content-delivery pictures the embedded server serves from the game's art folder.</summary>
public sealed class CdnTests : IAsyncLifetime
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="30" viewBox="0 0 40 30"><rect width="40" height="30" fill="#FF5E98"/></svg>""";
    /// <summary>
    /// Ten bytes are not a complete picture, so a server that decoded and re-encoded the file could
    /// not return them unchanged.
    /// </summary>
    private static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4, 0xFF, 0xD9];

    /// <summary>
    /// The test framework builds a new instance for each test case, so each case gets its own pair
    /// of folders.
    /// </summary>
    private readonly string art = Directory.CreateTempSubdirectory("lovestream-cdn-").FullName;
    private readonly string data = Directory.CreateTempSubdirectory("lovestream-cdn-db-").FullName;
    private LoveStreamServer? server;
    private HttpClient? http;

    public async Task InitializeAsync()
    {
        // The folders on disk do not appear in the requested names: shareImage.jpg comes from
        // Share, photos/0.jpg from Album/photos.
        Directory.CreateDirectory(Path.Combine(art, "Backgrounds", "NewHall", "Share"));
        Directory.CreateDirectory(Path.Combine(art, "Backgrounds", "NewHall", "Album", "photos"));
        await File.WriteAllTextAsync(Path.Combine(art, "Backgrounds", "NewHall", "Share", "shareImage.svg"), Svg);
        await File.WriteAllTextAsync(Path.Combine(art, "Backgrounds", "NewHall", "Album", "photos", "0.svg"), Svg);
        await File.WriteAllTextAsync(Path.Combine(art, "Backgrounds", "NewHall", "Album", "photos", "1.svg"), Svg);
        await File.WriteAllBytesAsync(Path.Combine(art, "Backgrounds", "NewHall", "Album", "photos", "2.jpg"), Jpeg);
        // This file really exists inside the art folder, so a 404 for it means the name was
        // refused and not that there was nothing to find.
        await File.WriteAllTextAsync(Path.Combine(art, "secret.txt"), "not for you");
        server = await LoveStreamServer.StartAsync(new LoveStreamServerOptions
        {
            DataDirectory = data,
            ContentArtDirectory = art,
            PasswordIterations = TestServer.FastIterations,
            MinimumLogLevel = LogLevel.Warning,
        });
        // The client comes last because the port is known only once the server runs. The closing
        // slash matters: without it, relative names would replace the last path segment instead of
        // following it.
        http = new HttpClient { BaseAddress = new Uri(server.BaseUrl + "package/starlitMuse/") };
    }

    public async Task DisposeAsync()
    {
        http?.Dispose();
        // The server has to stop before the folders go, since it keeps its database in one of
        // them.
        if (server != null)
        {
            await server.DisposeAsync();
        }

        Directory.Delete(art, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData("shareImage.jpg")]
    [InlineData("photos/0.jpg")]
    [InlineData("photos/1.jpg")]
    public async Task An_svg_picture_is_served_as_a_jpeg_with_caching_headers(string name)
    {
        using var response = await http!.GetAsync(name);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("image/jpeg", response.Content.Headers.ContentType?.MediaType);
        var bytes = await response.Content.ReadAsByteArrayAsync();
        // The content type alone could be put on an unconverted SVG; the first bytes show that the
        // body itself is a JPEG.
        Assert.Equal([0xFF, 0xD8], bytes[..2]);
        Assert.True(response.Headers.CacheControl?.Public);
        Assert.Equal(TimeSpan.FromDays(1), response.Headers.CacheControl?.MaxAge);
        Assert.NotNull(response.Headers.ETag);
        Assert.NotNull(response.Content.Headers.LastModified);
    }

    [Fact]
    public async Task A_jpeg_file_is_served_as_it_is_and_a_known_tag_gets_304()
    {
        using var first = await http!.GetAsync("photos/2.jpg");
        Assert.Equal(Jpeg, await first.Content.ReadAsByteArrayAsync());

        using var request = new HttpRequestMessage(HttpMethod.Get, "photos/2.jpg");
        // Sending the tag back as If-None-Match asks for the picture only if it has changed, so
        // the answer is 304 with an empty body.
        request.Headers.IfNoneMatch.Add(first.Headers.ETag!);
        using var again = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.NotModified, again.StatusCode);
        Assert.Empty(await again.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Each case fails for its own reason: no such photo, a number written another way, a source
    /// name that exists only on disk, a path climbing out with encoded dots, and real paths within
    /// the art folder.
    /// </summary>
    [Theory]
    [InlineData("photos/3.jpg")]
    [InlineData("photos/00.jpg")]
    [InlineData("photos/1.svg")]
    [InlineData("photos/%2E%2E/%2E%2E/%2E%2E/secret.txt")]
    [InlineData("secret.txt")]
    [InlineData("Backgrounds/NewHall/Share/shareImage.svg")]
    public async Task Other_names_are_not_found(string name)
    {
        using var response = await http!.GetAsync(name);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
