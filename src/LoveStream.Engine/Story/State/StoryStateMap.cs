using System.Text.Json;

namespace LoveStream.Engine.Story;

/// <summary>
/// The component records of a game state. A record is stored under its type's name, or its type's
/// name plus an instance id when one component type has several instances.
/// </summary>
public sealed class StoryStateMap(Dictionary<string, JsonElement> records)
{
    /// <summary>A map with no records.</summary>
    public StoryStateMap()
        : this([])
    {
    }

    /// <summary>The records by key, as JSON.</summary>
    public IReadOnlyDictionary<string, JsonElement> Records => records;

    /// <summary>Puts a record into the state, replacing one under the same key.</summary>
    public void SetState<T>(T record, string? instanceId = null) =>
        records[KeyOf(typeof(T), instanceId)] = JsonSerializer.SerializeToElement(record, StoryJson.Options);

    /// <summary>Takes a record from the state; null when the state has none under the key.</summary>
    public T? GetState<T>(string? instanceId = null)
        where T : class =>
        records.TryGetValue(KeyOf(typeof(T), instanceId), out var element) ? element.Deserialize<T>(StoryJson.Options) : null;

    /// <summary>Removes a record.</summary>
    public void RemoveState<T>(string? instanceId = null) => records.Remove(KeyOf(typeof(T), instanceId));

    /// <summary>The key of a record type, with an optional instance id.</summary>
    public static string KeyOf(Type type, string? instanceId) =>
        (type.FullName ?? type.Name) + (string.IsNullOrEmpty(instanceId) ? "" : "#" + instanceId);
}
