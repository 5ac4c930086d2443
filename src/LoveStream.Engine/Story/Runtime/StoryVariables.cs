using LoveStream.Engine.Storage;

namespace LoveStream.Engine.Story;

/// <summary>
/// The script variables in their three scopes: session and saved values in memory, persistent
/// values in the key-value store. A variable's scope comes from its declaration; an undeclared
/// variable is saved, a host variable is session.
/// </summary>
public sealed class StoryVariables : IStoryExpressionContext
{
    /// <summary>Key prefix of persistent variables in the store.</summary>
    public const string KeyPrefix = "story.var.";

    private readonly StoryProgram program;
    private readonly StoryRegistry registry;
    private readonly IKeyValueStore store;
    private readonly StoryConstantContext constants;

    internal StoryVariables(StoryProgram program, StoryRegistry registry, IKeyValueStore store)
    {
        this.program = program;
        this.registry = registry;
        this.store = store;
        constants = new StoryConstantContext(registry);
    }

    /// <summary>The saved-scope values (written into saves, rolled back).</summary>
    internal Dictionary<string, StoryValue> Saved { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The session-scope values (kept until the game closes, rolled back).</summary>
    internal Dictionary<string, StoryValue> Session { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The string argument of the current play.</summary>
    internal string Argument { get; set; } = "";

    /// <summary>The scope a variable lives in.</summary>
    public StoryVariableScope ScopeOf(string name) =>
        program.Declarations.TryGetValue(name, out var declaration) ? declaration.Scope
        : registry.HostVariableKind(name) != null ? StoryVariableScope.Session
        : StoryVariableScope.Saved;

    /// <inheritdoc />
    public StoryValue GetVariable(string name)
    {
        if (name == StoryRegistry.ArgumentVariable)
        {
            return StoryValue.FromString(Argument);
        }

        if (Saved.TryGetValue(name, out var value) || Session.TryGetValue(name, out value))
        {
            return value;
        }

        if (program.Declarations.TryGetValue(name, out var declaration))
        {
            var initial = declaration.Initial.Evaluate(constants);
            return declaration.Scope == StoryVariableScope.Persistent ? ReadPersistent(name, initial) : initial;
        }

        throw new StoryRuntimeException("variable '" + name + "' has no value yet");
    }

    /// <summary>Sets a variable in its scope; a declared variable keeps its declared kind.</summary>
    public void Set(string name, StoryValue value)
    {
        if (name == StoryRegistry.ArgumentVariable)
        {
            throw new StoryRuntimeException("'" + name + "' is read-only");
        }

        if (program.Declarations.TryGetValue(name, out var declaration))
        {
            var kind = declaration.Initial.Evaluate(constants).Kind;
            if (kind != value.Kind)
            {
                throw new StoryRuntimeException("'" + name + "' holds " + StoryValue.KindName(kind) + ", not " + StoryValue.KindName(value.Kind));
            }
        }

        switch (ScopeOf(name))
        {
            case StoryVariableScope.Persistent:
                WritePersistent(name, value);
                break;
            case StoryVariableScope.Session:
                Session[name] = value;
                break;
            default:
                Saved[name] = value;
                break;
        }
    }

    /// <inheritdoc />
    public StoryFunction? FindFunction(string name) => registry.FindFunction(name);

    private StoryValue ReadPersistent(string name, StoryValue initial)
    {
        var key = KeyPrefix + name;
        if (!store.HasKey(key))
        {
            return initial;
        }

        return initial.Kind switch
        {
            StoryValueKind.Integer => StoryValue.FromInt(store.GetInt(key)),
            StoryValueKind.Boolean => StoryValue.FromBool(store.GetInt(key) != 0),
            _ => StoryValue.FromString(store.GetString(key)),
        };
    }

    private void WritePersistent(string name, StoryValue value)
    {
        var key = KeyPrefix + name;
        switch (value.Kind)
        {
            case StoryValueKind.Integer:
                store.SetInt(key, value.AsInt);
                break;
            case StoryValueKind.Boolean:
                store.SetInt(key, value.AsBool ? 1 : 0);
                break;
            default:
                store.SetString(key, value.AsString);
                break;
        }
    }
}
