using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// The custom commands and expression functions the game offers to chapter scripts, declared once:
/// the running engine and the lint register the very same command classes, so a parameter the
/// lint accepts is one the command reads.
/// </summary>
public static class StoryCommandSignatures
{
    /// <summary>Every custom command a chapter script may call, by its script identifier.</summary>
    public static readonly IReadOnlyList<(string Identifier, Func<StoryCommand> Create)> Commands =
    [
        ("changeArchive", () => new changeArchive()),
        ("changefavoriability", () => new ChangeFavoriability()),
        ("ChapBeginnerEnd", () => new ChapBeginnerEnd()),
        ("clearKeyStore", () => new ClearKeyStore()),
        ("PlayAD", () => new PlayAD()),
        ("ShowChapWaitAnim", () => new ShowChapWaitAnim()),
        ("ShowEnding", () => new ShowEnding()),
        ("ShowRecording", () => new ShowRecording()),
    ];

    /// <summary>The providers of expression functions.</summary>
    public static readonly IReadOnlyList<Type> FunctionProviders = [typeof(CustomFunctions), typeof(FavoriabilityFunctions)];

    /// <summary>Registers every command and function on a registry (the engine's, or the lint's).</summary>
    public static StoryRegistry Register(StoryRegistry registry)
    {
        foreach (var (identifier, create) in Commands)
        {
            registry.AddCommand(identifier, create());
        }

        foreach (var provider in FunctionProviders)
        {
            registry.AddFunctions(provider);
        }

        return registry;
    }

    /// <summary>A registry for checking scripts, with the same commands and functions as the game's engine.</summary>
    public static StoryRegistry ForLint() => Register(new StoryRegistry());
}
