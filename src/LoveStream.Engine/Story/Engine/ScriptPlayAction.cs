using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Story;

/// <summary>
/// Plays a configured script or label when triggered, with or without a string argument that the
/// script reads as "arg". "{arg}" in the target is replaced by the argument, so one action serves
/// voice-line labels such as "1002_0".
/// </summary>
public sealed class ScriptPlayAction(StoryEngine engine, string target)
{
    /// <summary>The script or label played; may contain "{arg}".</summary>
    public string Target { get; set; } = target;

    /// <summary>Plays the target without an argument; completes when the play ends.</summary>
    public Task PlayAsync() => PlayAsync(null);

    /// <summary>Plays the target with an argument; completes when the play ends.</summary>
    public async Task PlayAsync(string? argument)
    {
        await engine.InitializeAsync();
        var resolved = Target.Replace("{arg}", argument ?? "", StringComparison.Ordinal);
        var play = await engine.InTurnAsync([resolved], () =>
            engine.Runner.Program.TryResolve(resolved, out _, out _) ? engine.Runner.PlayAsync(resolved, argument) : null);
        if (play == null)
        {
            Log.Error("ScriptPlayAction: no script or label named " + resolved);
            return;
        }

        await play;
    }
}
