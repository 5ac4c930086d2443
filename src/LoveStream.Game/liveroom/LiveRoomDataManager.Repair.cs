using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

// A damaged or edited store must not take the room down: values that would index past the tables are
// replaced in memory by the nearest valid one. The store keeps the bad value until the next write.
public sealed partial class LiveRoomDataManager
{
    internal static int RepairInRange(string localKey, int value, int min, int max)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        var repaired = Math.Clamp(value, min, max);
        Log.Error("stored " + localKey + " " + value + " is outside " + min + " to " + max + ", using " + repaired);
        return repaired;
    }

    private static int RepairRoleId(int roleId)
    {
        var ids = CharacterData.CatalogueIds;
        if (ids.Contains(roleId))
        {
            return roleId;
        }

        // Ties go to the id that comes first in the catalogue.
        var nearest = ids.MinBy(id => Math.Abs((long)id - roleId));
        Log.Error("stored " + LiveRoomLocalKeyData.CUR_ROLEID + " " + roleId + " is not a streamer, using " + nearest);
        return nearest;
    }
}
