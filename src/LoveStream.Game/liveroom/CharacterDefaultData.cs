namespace LoveStream.Game;

/// <summary>One streamer of the catalogue: name, introduction, a line per dan, chat lines and audience.</summary>
public sealed class CharacterDefaultData
{
    public readonly int Id;
    public readonly string Name;
    public readonly List<string> Introduce;
    public readonly List<string> Dialogue;
    public readonly List<string> Barrage;
    public readonly List<string> Audience;

    public CharacterDefaultData(int id, string name, List<string> introduce, List<string> dialogue, List<string> barrages, List<string> audience)
    {
        Id = id;
        Name = name;
        Introduce = introduce;
        Dialogue = dialogue;
        Barrage = barrages;
        Audience = audience;
    }
}
