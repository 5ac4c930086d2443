namespace LoveStream.Engine.Automation;

/// <summary>A script step that cannot be carried out (a missing node, a wrong text).</summary>
public sealed class AutomationException(string message) : Exception(message);
