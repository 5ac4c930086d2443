namespace LoveStream.Engine.Storage;

/// <summary>
/// The persistent store of integers and strings by key. A write is durable when the call returns.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>Reads an integer, or <paramref name="defaultValue"/> when the key holds none.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Reads a string, or <paramref name="defaultValue"/> when the key holds none.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Writes an integer under the key, replacing any value.</summary>
    void SetInt(string key, int value);

    /// <summary>Writes a string under the key, replacing any value.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key and its value.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction: a process killed before it returns keeps all of
    /// its writes or none. Batches nest (the outermost one commits). Reads inside see the batch's own
    /// writes. A store without durability (in memory) simply runs the writes.
    /// </summary>
    void Batch(Action writes) => writes();
}
