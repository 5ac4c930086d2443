using System.Reflection;

namespace LoveStream.Engine.Story;

/// <summary>A C# function offered to script expressions, with typed parameters and result.</summary>
public sealed class StoryFunction
{
    private readonly Func<StoryValue[], StoryValue> invoke;

    /// <summary>Makes a function from its signature and an invoker that receives arguments of the declared kinds.</summary>
    public StoryFunction(string name, IReadOnlyList<StoryValueKind> parameters, StoryValueKind result, Func<StoryValue[], StoryValue> invoke)
    {
        if (parameters.Contains(StoryValueKind.Void))
        {
            throw new ArgumentException("a parameter cannot be of kind Void", nameof(parameters));
        }

        Name = name;
        Parameters = parameters;
        Result = result;
        this.invoke = invoke;
    }

    /// <summary>The name scripts call it by.</summary>
    public string Name { get; }

    /// <summary>The parameter kinds in order.</summary>
    public IReadOnlyList<StoryValueKind> Parameters { get; }

    /// <summary>The result kind (Void for none).</summary>
    public StoryValueKind Result { get; }

    /// <summary>Runs the function; the arguments are already of the declared kinds.</summary>
    public StoryValue Invoke(StoryValue[] arguments)
    {
        var value = invoke(arguments);
        return Result == StoryValueKind.Void ? StoryValue.Void : value;
    }

    /// <summary>Wraps a public static method whose parameters and result are int, bool, string (or void).</summary>
    public static StoryFunction FromMethod(MethodInfo method)
    {
        if (!method.IsStatic)
        {
            throw new ArgumentException(method.Name + " must be static", nameof(method));
        }

        var parameters = method.GetParameters().Select(p => KindOf(p.ParameterType, method.Name)).ToArray();
        var result = method.ReturnType == typeof(void) ? StoryValueKind.Void : KindOf(method.ReturnType, method.Name);
        return new StoryFunction(method.Name, parameters, result, args =>
        {
            var raw = new object?[args.Length];
            for (var i = 0; i < args.Length; i++)
            {
                raw[i] = args[i].Kind switch
                {
                    StoryValueKind.Integer => args[i].AsInt,
                    StoryValueKind.Boolean => args[i].AsBool,
                    _ => args[i].AsString,
                };
            }

            object? value;
            try
            {
                value = method.Invoke(null, raw);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                throw new StoryRuntimeException(method.Name + " failed: " + e.InnerException.Message);
            }

            return FromObject(value);
        });
    }

    /// <summary>Converts a CLR value of a supported type to a script value.</summary>
    internal static StoryValue FromObject(object? value) => value switch
    {
        null => StoryValue.Void,
        int i => StoryValue.FromInt(i),
        bool b => StoryValue.FromBool(b),
        string s => StoryValue.FromString(s),
        _ => throw new StoryRuntimeException("unsupported value " + value.GetType().Name),
    };

    /// <summary>The script kind of a CLR type; int, bool and string only.</summary>
    internal static StoryValueKind KindOf(Type type, string owner) =>
        type == typeof(int) ? StoryValueKind.Integer
        : type == typeof(bool) ? StoryValueKind.Boolean
        : type == typeof(string) ? StoryValueKind.String
        : throw new ArgumentException(owner + ": only int, bool and string are script types, not " + type.Name);
}
