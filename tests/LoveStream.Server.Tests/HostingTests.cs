/*
 * Exercises the server as a host sees it: started inside the test process through
 * LoveStreamServer, or as a separate dotnet process running the server's DLL. The tests follow it
 * from start to stop, covering the address it reports, the database file in its data folder,
 * failed starts and their error text, and a flood of idle connections. Tests that need a running
 * executable read its output until the listening line gives the address, while those that expect
 * it to fail use RunToExitAsync. The remaining tests check how command line, environment and time
 * zone text become settings. Temporary folders are deleted only after the server using them has
 * ended.
 */
using System.Diagnostics;

namespace LoveStream.Server.Tests;

/// <summary>The embedding API the desktop app uses, and the executable.</summary>
public sealed class HostingTests
{
    [Fact]
    public async Task Embedded_server_listens_on_loopback_keeps_its_file_in_the_folder_and_stops()
    {
        var folder = Directory.CreateTempSubdirectory("lovestream-embedded-").FullName;
        try
        {
            // The same options serve both starts, so the second server opens the folder the first
            // one left.
            var options = new LoveStreamServerOptions { DataDirectory = folder, PasswordIterations = TestServer.FastIterations, MinimumLogLevel = LogLevel.Warning };
            var server = await LoveStreamServer.StartAsync(options);
            // Kept in a variable because the address is still needed after the server has been
            // disposed.
            var baseUrl = server.BaseUrl;
            using (var http = new HttpClient { BaseAddress = new Uri(baseUrl) })
            {
                Assert.Equal("ok", await http.GetStringAsync("healthz"));
                var login = await http.PostAsync("api/login", new StringContent("""{"type":4,"username":"abcd1234","password":"pass1234","sign":""}"""));
                Assert.Contains("\"code\":1000", await login.Content.ReadAsStringAsync());
            }
            await server.StopAsync();
            // Disposal follows an explicit stop, so it has to cope with a server that is already
            // stopped.
            await server.DisposeAsync();

            // The port may not begin with 0, so the address must carry the port really bound. The
            // closing slash lets a path such as healthz be appended directly.
            Assert.Matches(@"^http://127\.0\.0\.1:[1-9][0-9]*/$", baseUrl);
            Assert.True(File.Exists(Path.Combine(folder, "lovestream-server.db")));
            using (var probe = new HttpClient())
            {
                // A refused connection surfaces as HttpRequestException, which shows that the port
                // was really given up.
                await Assert.ThrowsAsync<HttpRequestException>(() => probe.GetAsync(baseUrl + "healthz"));
            }

            // Declared inside the try block, this server is disposed when the block ends, before
            // the finally block deletes its folder.
            await using var restarted = await LoveStreamServer.StartAsync(options);
            using var again = new HttpClient { BaseAddress = new Uri(restarted.BaseUrl) };
            var relogin = await again.PostAsync("api/login", new StringContent("""{"type":4,"username":"abcd1234","password":"pass1234","sign":""}"""));
            // The account made before the stop must still be known, which shows that it was read
            // back from the file.
            Assert.Contains("\"first_login\":false", await relogin.Content.ReadAsStringAsync());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Health_check_answers_when_the_store_is_reachable(string store)
    {
        await using var server = await TestServer.StartAsync(store);

        using var response = await server.Http.GetAsync("healthz");

        Assert.Equal(200, (int)response.StatusCode);
        Assert.Equal("ok", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Executable_serves_on_the_given_url_and_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("lovestream-exe-").FullName;
        var serverDll = Path.Combine(AppContext.BaseDirectory, "LoveStream.Server.dll");
        // Port 0 lets the system pick a free port, so the real address can be learned only from
        // what the process prints.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { serverDll, "--urls", "http://127.0.0.1:0", "--data-dir", folder, "--log-level", "Warning" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        try
        {
            // One limit of 60 seconds covers both the start and the health check, so a silent
            // server fails the test instead of hanging it.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            string? line;
            do
            {
                // Null means the output has closed, as when the process ends early; the loop then
                // stops and the assertion below fails.
                line = await process.StandardOutput.ReadLineAsync(timeout.Token);
            }
            while (line is not null && !line.StartsWith("LoveStream server listening on ", StringComparison.Ordinal));
            Assert.NotNull(line);
            var baseUrl = line["LoveStream server listening on ".Length..];

            using var http = new HttpClient();
            Assert.Equal("ok", await http.GetStringAsync(baseUrl + "healthz", timeout.Token));
            Assert.True(File.Exists(Path.Combine(folder, "lovestream-server.db")));
        }
        finally
        {
            // The server runs until it is killed, and the wait makes sure that it has let go of
            // its files before the folder is deleted.
            process.Kill();
            await process.WaitForExitAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task Executable_refuses_a_data_folder_it_cannot_write_with_one_line_naming_it()
    {
        // Root may write anywhere a mode bit forbids; /proc refuses even root.
        var isRoot = Environment.UserName == "root";
        var folder = isRoot ? "/proc/self" : Directory.CreateTempSubdirectory("lovestream-readonly-").FullName;
        if (!isRoot)
        {
            // Read and execute without write: the folder can be entered and listed, but no
            // database file can be created in it.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        try
        {
            var (exitCode, output, errors) = await RunToExitAsync("http://127.0.0.1:0", folder);

            Assert.NotEqual(0, exitCode);
            // Nothing on standard output means that the listening line was not printed before the
            // failure.
            Assert.Equal("", output);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(folder, line);
            Assert.Contains("unable to open database file", line);
        }
        finally
        {
            // Write permission has to come back before the folder is removed. In the root case the
            // folder belongs to the system, so it is left alone.
            if (!isRoot)
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public async Task A_port_in_use_fails_the_start_with_one_error_naming_the_address_and_nothing_logged()
    {
        // Asking for port 0 and keeping the listener open gives a port that is certain to be taken
        // for the whole test; its number is read from LocalEndpoint.
        using var holder = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        holder.Start();
        var url = "http://127.0.0.1:" + ((System.Net.IPEndPoint)holder.LocalEndpoint).Port;
        var folder = Directory.CreateTempSubdirectory("lovestream-inuse-").FullName;
        var log = new CapturingLoggerProvider();
        try
        {
            var options = new LoveStreamServerOptions
            {
                Urls = url,
                DataDirectory = folder,
                PasswordIterations = TestServer.FastIterations,
                ConfigureLogging = logging => logging.AddProvider(log),
            };

            var error = await Assert.ThrowsAsync<ListenAddressException>(() => LoveStreamServer.StartAsync(options));

            // The message repeats the address as it was given, here without a closing slash.
            Assert.Equal($"cannot listen on {url}: the address is already in use (is another server running on it?)", error.Message);
            // The exception is the only report of the failure: a host that shows it to the user
            // would otherwise have the same error in its log too. Lines of lower levels are
            // allowed.
            Assert.DoesNotContain(log.Lines, line => line.Contains(" Error ") || line.Contains(" Critical "));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Executable_on_a_port_in_use_exits_2_with_one_line_naming_the_address()
    {
        using var holder = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        holder.Start();
        var url = "http://127.0.0.1:" + ((System.Net.IPEndPoint)holder.LocalEndpoint).Port;
        var folder = Directory.CreateTempSubdirectory("lovestream-inuse-exe-").FullName;
        try
        {
            var (exitCode, output, errors) = await RunToExitAsync(url, folder);

            // The exact code is checked here, so a script can tell this failure by its number; the
            // unwritable folder test asks only for a code other than 0.
            Assert.Equal(2, exitCode);
            Assert.Equal("", output);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // This is the embedded server's message behind a program prefix, on one line and with
            // no stack trace.
            Assert.Equal($"LoveStream server: cannot listen on {url}: the address is already in use (is another server running on it?)", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_flood_of_idle_connections_past_the_descriptor_limit_leaves_the_health_check_answering()
    {
        var folder = Directory.CreateTempSubdirectory("lovestream-flood-").FullName;
        var serverDll = Path.Combine(AppContext.BaseDirectory, "LoveStream.Server.dll");
        // The limit the server must read for itself: 1,024 descriptors in all, fewer than the idle connections.
        var start = new ProcessStartInfo("bash")
        {
            ArgumentList = { "-c", "ulimit -n 1024 && exec dotnet \"$0\" --urls http://127.0.0.1:0 --data-dir \"$1\" --log-level Warning", serverDll, folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Because of exec, dotnet replaces bash and keeps the lowered limit, so this process is
        // the server itself and both HasExited and Kill apply to it. The DLL and the folder reach
        // the script as $0 and $1, so their paths need no escaping.
        using var process = Process.Start(start)!;
        // Connected clients stay here, open, until the end; closing them earlier would give the
        // server its descriptors back.
        var idle = new List<System.Net.Sockets.TcpClient>();
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            string? line;
            do
            {
                line = await process.StandardOutput.ReadLineAsync(timeout.Token);
            }
            while (line is not null && !line.StartsWith("LoveStream server listening on ", StringComparison.Ordinal));
            Assert.NotNull(line);
            var baseUrl = new Uri(line["LoveStream server listening on ".Length..]);

            // Past the limit the server may refuse a connection or leave it unanswered (a full accept
            // queue drops the handshake and the client retries for minutes): both are allowed answers;
            // what must hold is that it stays up and keeps answering its health check.
            for (var i = 0; i < 1100; i++)
            {
                var client = new System.Net.Sockets.TcpClient();
                // Each attempt gets 2 seconds, within the 60 for the whole test. The two limits
                // are told apart in the catch filter: an attempt that runs out is skipped, but the
                // end of the whole limit fails the test.
                using var attempt = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token);
                attempt.CancelAfter(TimeSpan.FromSeconds(2));
                try
                {
                    await client.ConnectAsync(baseUrl.Host, baseUrl.Port, attempt.Token);
                    idle.Add(client);
                }
                catch (Exception e) when (e is System.Net.Sockets.SocketException || (e is OperationCanceledException && !timeout.IsCancellationRequested))
                {
                    client.Dispose();
                }
            }
            // This needs a new connection while the idle ones are still held, which is the
            // situation under test.
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            var during = await http.GetStringAsync(new Uri(baseUrl, "healthz"), timeout.Token);
            // The pause lets trouble that builds up after the flood show itself, so one early
            // answer is not enough.
            await Task.Delay(TimeSpan.FromSeconds(2), timeout.Token);
            var later = await http.GetStringAsync(new Uri(baseUrl, "healthz"), timeout.Token);

            Assert.Equal(("ok", "ok"), (during, later));
            Assert.False(process.HasExited);
        }
        finally
        {
            idle.ForEach(client => client.Dispose());
            process.Kill();
            await process.WaitForExitAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Command_line_and_environment_choose_the_settings()
    {
        // An empty argument list gives the defaults, provided that LOVESTREAM_DATABASE is not set
        // where the tests run; otherwise Database would not be null.
        var defaults = CommandLine.Read([]);
        var given = CommandLine.Read(["--urls", "http://127.0.0.1:5090", "--data-dir", "/srv/lovestream", "--database", "Host=db;Database=game",
            "--time-zone", "UTC-05:30", "--password-iterations", "700000", "--requests-per-second", "7", "--bare-endpoint", "true", "--max-connections", "900"]);

        Assert.Equal(("http://127.0.0.1:5080", null, null, 600_000, TimeSpan.FromHours(8), false),
            (defaults.Urls, defaults.DataDirectory, defaults.Database, defaults.PasswordIterations, defaults.TimeZone.BaseUtcOffset, defaults.EnableBareEndpoint));
        // Both parts of the offset are negative because the sign covers the whole of 05:30: the
        // result is -330 minutes, whereas -5 hours and +30 minutes would make -270.
        Assert.Equal(("http://127.0.0.1:5090", "/srv/lovestream", "Host=db;Database=game", 700_000, new TimeSpan(-5, -30, 0), 7, true, 900),
            (given.Urls, given.DataDirectory, given.Database, given.PasswordIterations, given.TimeZone.BaseUtcOffset, given.RequestsPerSecond, given.EnableBareEndpoint, given.MaxConnections));
        Assert.Null(defaults.MaxConnections);

        // The variable belongs to the whole process, so the finally block clears it again to keep
        // it out of other tests.
        Environment.SetEnvironmentVariable("LOVESTREAM_DATABASE", "Host=from-env");
        try
        {
            Assert.Equal("Host=from-env", CommandLine.Read([]).Database);
            // With both present, the argument wins over the environment.
            Assert.Equal("Host=from-args", CommandLine.Read(["--database", "Host=from-args"]).Database);
        }
        finally
        {
            Environment.SetEnvironmentVariable("LOVESTREAM_DATABASE", null);
        }
    }

    /// <summary>
    /// The cases mix prefixed and bare offsets, lower case and a zone id. Minutes become a fraction
    /// of an hour: 05:45 is 5 + 45/60 = 5.75. BaseUtcOffset leaves out daylight saving, so the
    /// results do not vary with the season.
    /// </summary>
    [Theory]
    [InlineData("UTC+8", 8.0)]
    [InlineData("utc", 0.0)]
    [InlineData("+05:45", 5.75)]
    [InlineData("GMT-3", -3.0)]
    [InlineData("Asia/Tokyo", 9.0)]
    public void Time_zone_setting_accepts_offsets_and_zone_ids(string text, double hours) =>
        Assert.Equal(TimeSpan.FromHours(hours), TimeZoneSetting.Parse(text).BaseUtcOffset);

    // The executable started on an address and a data folder, run until it ends by itself.
    private static async Task<(int ExitCode, string Output, string Errors)> RunToExitAsync(string urls, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "LoveStream.Server.dll"), "--urls", urls, "--data-dir", folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Standard output is read in the background while errors are awaited. Reading one to its
        // end before starting on the other could block the process on a full pipe, and neither
        // side would finish.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        // Closed streams do not yet mean an ended process, and ExitCode may be read only after the
        // exit.
        await process.WaitForExitAsync();
        return (process.ExitCode, await output, errors);
    }
}
