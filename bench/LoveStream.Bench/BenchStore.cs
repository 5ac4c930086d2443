/*
 * Holds ints and strings in one dictionary with a single key space, so setting either type
 * replaces whatever the key held.
 */
using LoveStream.Engine.Storage;

namespace LoveStream.Bench;

/// <summary>An in-memory key-value store for benchmarks.</summary>
internal sealed class BenchStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = [];

    /// <summary>
    /// A missing key and a value of the other type both give the default: after SetString("a",
    /// "5"), GetInt("a") returns 0.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();
}
