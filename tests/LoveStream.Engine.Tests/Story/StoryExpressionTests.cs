/*
 * Checks how script expressions are evaluated and how .NET methods become script functions.
 * Evaluate wraps an expression in a one-step script, builds it, and evaluates the parsed
 * expression against variables taken from a runner that never plays. The theories compare its
 * results or faults, while the registration test works on StoryRegistry directly.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

public sealed class StoryExpressionTests
{
    /// <summary>
    /// Integer division truncates, so 7 / 2 + 7 % 3 is 3 + 1 = 4. With hearts at 6 and a
    /// two-character name, Twice(hearts) + Length(name) is 12 + 2 = 14. The last case would fault
    /// if the right side of &amp;&amp; were evaluated.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3", "7")]
    [InlineData("(1 + 2) * 3", "9")]
    [InlineData("7 / 2 + 7 % 3", "4")]
    [InlineData("-3 + -(2 - 4)", "-1")]
    [InlineData("\"第\" + 3 + \"次\"", "第3次")]
    [InlineData("1 < 2 && !(3 == 4)", "true")]
    [InlineData("false || 2 >= 3", "false")]
    [InlineData("\"a\" == \"a\" && true != false", "true")]
    [InlineData("hearts * 2 > 10 || name == \"简宁\"", "true")]
    [InlineData("Twice(hearts) + Length(name)", "14")]
    [InlineData("false && 1 / 0 == 0", "false")]
    public void Expressions_evaluate_with_precedence_and_short_circuit(string expression, string expected)
    {
        Assert.Equal(expected, Evaluate(expression).ToString());
    }

    [Theory]
    [InlineData("1 / 0", "division by zero")]
    [InlineData("\"a\" - 1", "expected integer")]
    [InlineData("1 == \"1\"", "cannot compare")]
    [InlineData("missing + 1", "has no value")]
    [InlineData("Twice(\"x\")", "must be integer")]
    [InlineData("2147483647 + 1", "overflow")]
    public void Faults_while_evaluating_are_script_runtime_errors(string expression, string message)
    {
        var e = Assert.ThrowsAny<Exception>(() => Evaluate(expression));
        // Overflow may surface as the .NET exception. The type check also rejects a failed
        // assertion inside Evaluate, so a build diagnostic cannot pass for a runtime fault.
        Assert.True(e is StoryRuntimeException or OverflowException, e.GetType().Name);
        Assert.Contains(message, e.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_static_class_registers_its_methods_as_functions_with_their_kinds()
    {
        var registry = new StoryRegistry();
        registry.AddFunctions(typeof(SampleFunctions));

        var clamp = registry.FindFunction(nameof(SampleFunctions.Clamp))!;
        Assert.Equal([StoryValueKind.Integer, StoryValueKind.Integer, StoryValueKind.Integer], clamp.Parameters);
        Assert.Equal(StoryValueKind.Integer, clamp.Result);
        Assert.Equal(StoryValueKind.Void, registry.FindFunction(nameof(SampleFunctions.Remember))!.Result);
        Assert.Equal(5, clamp.Invoke([StoryValue.FromInt(9), StoryValue.FromInt(0), StoryValue.FromInt(5)]).AsInt);
        // A double parameter has no matching script value kind, so it is refused at registration
        // and not at the first call.
        Assert.Throws<ArgumentException>(() => registry.AddFunction("Bad", (double d) => d));
    }

    private static StoryValue Evaluate(string expression)
    {
        var registry = new StoryRegistry();
        registry.AddFunction("Twice", (int n) => n * 2);
        registry.AddFunction("Length", (string s) => s.Length);
        var program = StoryProgram.Build([new StorySource("t", "t.story", "== t\n$ x = " + expression + "\n")]);
        // The build must accept the text, which leaves evaluation as the only source of the faults
        // expected above.
        Assert.Empty(program.Diagnostics);
        var variables = new StoryRunner(program, registry, new ScriptedPresenter(), new DictionaryKeyValueStore(), (_, _) => Task.CompletedTask).Variables;
        variables.Set("hearts", StoryValue.FromInt(6));
        variables.Set("name", StoryValue.FromString("简宁"));
        return ((StorySetStep)program.Scripts["t"].Steps[0]).Expression.Evaluate(variables);
    }

    public static class SampleFunctions
    {
        public static int Clamp(int value, int low, int high) => Math.Clamp(value, low, high);

        public static void Remember(string key) => _ = key;
    }
}
