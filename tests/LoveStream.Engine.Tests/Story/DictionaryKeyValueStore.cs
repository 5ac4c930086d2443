/*
 * Keeps boxed values in a dictionary, with nothing persisted; the getters match on the stored
 * type, so reading a string entry as an int gives the default and does not throw.
 */
using LoveStream.Engine.Storage;

namespace LoveStream.Engine.Tests.Story;

/// <summary>An in-memory key-value store for story tests.</summary>
internal sealed class DictionaryKeyValueStore : IKeyValueStore
{
    public Dictionary<string, object> Values { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>
    /// Both setters share one key space, so a later SetString on the same key replaces the int.
    /// </summary>
    public void SetInt(string key, int value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();
}
