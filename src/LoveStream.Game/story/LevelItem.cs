using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>A chapter item of the map: carries the script-play action that plays its chapter.</summary>
public class LevelItem : Component
{
    /// <summary>Plays this item's chapter.</summary>
    public ScriptPlayAction? playScript;
}
