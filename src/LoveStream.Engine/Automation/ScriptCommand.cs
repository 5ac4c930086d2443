namespace LoveStream.Engine.Automation;

/// <summary>One line of an automation script: its verb, arguments and line number.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args);
