using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Whether the backend answers: checked once while the game loads (an embedded server is started
/// first) and again when the player asks. A backend that does not answer is a notice on the login
/// screen, never a hang: the check gives up with the HTTP client's time-out.
/// </summary>
public sealed class BackendConnection
{
    private readonly Func<Task<string?>> check;
    private Task<string?>? current;

    /// <summary>Creates a connection whose check yields null when the backend answers, else the cause.</summary>
    public BackendConnection(Func<Task<string?>> check)
    {
        ArgumentNullException.ThrowIfNull(check);
        this.check = check;
    }

    /// <summary>Raised on the frame loop after each check with its outcome (null: the backend answers).</summary>
    public event Action<string?>? Checked;

    /// <summary>The outcome of the last finished check: null when the backend answered or none finished yet.</summary>
    public string? Problem { get; private set; }

    /// <summary>True while a check runs.</summary>
    public bool IsChecking => current is { IsCompleted: false };

    /// <summary>The running or last check, started on first use.</summary>
    public Task<string?> Current => current ??= Run();

    /// <summary>Checks again (unless a check is running) and returns it.</summary>
    public Task<string?> CheckAgain() => IsChecking ? current! : current = Run();

    /// <summary>
    /// Asks the backend at <c>postUrl</c> for any answer: a POST outside the protocol's paths that a
    /// live server answers with some status. Null when it answered, else the HTTP client's error text.
    /// </summary>
    public static Task<string?> Probe(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.TryGetService<IHttpPoster>() is not { } poster)
        {
            return Task.FromResult<string?>("no HTTP client");
        }

        var headers = new Dictionary<string, string>(StringComparer.Ordinal) { ["Content-Type"] = "application/json" };
        var outcome = new TaskCompletionSource<string?>();
        // Any status at all (even 404 or 405) means a server is listening there.
        BackendRequest.OnFrameLoop(world, poster.PostAsync(DataManager.Instance.postUrl + "healthz", headers, "{}"), reply => outcome.SetResult(reply.StatusCode > 0 ? null : reply.Error));
        return outcome.Task;
    }

    private async Task<string?> Run()
    {
        string? problem;
        try
        {
            problem = await check();
        }
        catch (Exception ex)
        {
            problem = ex.Message;
        }

        Problem = problem;
        if (problem != null)
        {
            Log.Error("the backend at " + DataManager.Instance.postUrl + " does not answer: " + problem);
        }

        Checked?.Invoke(problem);
        return problem;
    }
}
