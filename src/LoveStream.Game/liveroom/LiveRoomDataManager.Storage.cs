using System.Text.Json;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

// The record's own store operations; every stored live-room value goes through them.
public sealed partial class LiveRoomDataManager
{
    /// <summary>Stores the integer under the key at once.</summary>
    public void SetLocalDataForKey(string localKey, int localValue) => Store.SetInt(localKey, localValue);

    /// <summary>The stored integer, or dfValue when the key is absent.</summary>
    public int GetLocalDataForKey(string localKey, int dfValue) => Store.GetInt(localKey, dfValue);

    /// <summary>Stores the followed list as a compact JSON array, for example [1002,1001].</summary>
    public void SetLocalFollowList()
    {
        var jsonString = JsonSerializer.Serialize(followedList);
        Store.SetString(LiveRoomLocalKeyData.FOLLOWED_LIST, jsonString);
        Log.Info("SetLocalFollowList" + jsonString);
    }

    /// <summary>
    /// The stored followed list, or the in-memory list itself when nothing usable is stored. Damaged text is
    /// logged and left in the store; the next <see cref="SetLocalFollowList"/> overwrites it.
    /// </summary>
    public List<int> GetLocalFollowList()
    {
        var jsonString = Store.GetString(LiveRoomLocalKeyData.FOLLOWED_LIST, string.Empty);
        Log.Info("jsonString===" + jsonString);
        if (string.IsNullOrEmpty(jsonString))
        {
            return followedList;
        }

        var stored = ParseFollowList(jsonString);
        if (stored == null)
        {
            Log.Error("stored followedList is not a JSON array of streamer ids, keeping " + JsonSerializer.Serialize(followedList));
            return followedList;
        }

        return stored;
    }

    /// <summary>Follows the streamer: appends the id and stores the list at once.</summary>
    public void AddNewRole(int id)
    {
        followedList.Add(id);
        SetLocalFollowList();
    }

    // Null unless the text is a non-empty JSON array of catalogue ids; an empty list would leave the
    // my-followed panel without a first streamer to select.
    private static List<int>? ParseFollowList(string jsonString)
    {
        List<int>? ids;
        try
        {
            ids = JsonSerializer.Deserialize<List<int>>(jsonString);
        }
        catch (JsonException)
        {
            return null;
        }

        if (ids == null || ids.Count == 0 || !ids.All(id => CharacterData.CatalogueIds.Contains(id)))
        {
            return null;
        }

        return ids;
    }
}
