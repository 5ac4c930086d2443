using LoveStream.Engine.Storage;

namespace LoveStream.Game.Tests;

/// <summary>An in-memory key-value store; a key holds one value, an integer or a string.</summary>
internal sealed class FakeKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = [];

    public IReadOnlyCollection<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();
}
