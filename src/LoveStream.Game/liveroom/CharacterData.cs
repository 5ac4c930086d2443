namespace LoveStream.Game;

/// <summary>The streamer catalogue by id, in catalogue order, published into the live-room record.</summary>
public sealed partial class CharacterData
{
    /// <summary>The catalogue ids in catalogue order; stored ids are checked against it.</summary>
    internal static readonly int[] CatalogueIds = [Id1001, Id1002];

    public OrderedDictionary<int, CharacterDefaultData> characters = [];

    /// <summary>Builds the catalogue (1001 first) and publishes it as the record's CharacterDatas.</summary>
    public void InitializeCharacters()
    {
        // Fresh lists each time, so a reader that edits a row cannot change the compiled data.
        var catalogue = new OrderedDictionary<int, CharacterDefaultData>
        {
            { Id1001, new CharacterDefaultData(Id1001, Name1001, [.. Introduce1001], [.. Dialogue1001], [.. Barrage1001], [.. Audience1001]) },
            { Id1002, new CharacterDefaultData(Id1002, Name1002, [.. Introduce1002], [.. Dialogue1002], [.. Barrage1002], [.. Audience1002]) },
        };

        characters = catalogue;
        LiveRoomDataManager.Instance.CharacterDatas = catalogue;
    }

    /// <summary>The streamer with the id, or null when the id is not in the catalogue.</summary>
    public CharacterDefaultData? GetCharacterByid(int id) => characters.GetValueOrDefault(id);
}
