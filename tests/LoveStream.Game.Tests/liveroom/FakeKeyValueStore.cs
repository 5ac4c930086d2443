using LoveStream.Engine.Storage;

namespace LoveStream.Game.Tests;

/// <summary>
/// An in-memory key-value store; a key holds one value, an integer or a string. It notes which keys
/// each outermost batch wrote, and which were written outside any batch.
/// </summary>
internal sealed class FakeKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = [];
    private List<string>? openBatch;

    /// <summary>The keys written by each finished batch, in order.</summary>
    public List<List<string>> Batches { get; } = [];

    /// <summary>The keys written outside any batch, in order.</summary>
    public List<string> LooseWrites { get; } = [];

    public IReadOnlyCollection<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Note(key, value);

    public void SetString(string key, string value) => Note(key, value);

    public void Batch(Action writes)
    {
        if (openBatch != null)
        {
            writes();
            return;
        }

        openBatch = [];
        try
        {
            writes();
        }
        finally
        {
            Batches.Add(openBatch);
            openBatch = null;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    private void Note(string key, object value)
    {
        values[key] = value;
        (openBatch ?? LooseWrites).Add(key);
    }
}
