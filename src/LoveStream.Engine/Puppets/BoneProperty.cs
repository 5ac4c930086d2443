namespace LoveStream.Engine.Puppets;

/// <summary>What a bone timeline animates.</summary>
public enum BoneProperty
{
    /// <summary>Degrees added to the setup rotation.</summary>
    Rotate,

    /// <summary>Units added to the setup position.</summary>
    Translate,

    /// <summary>Factors multiplied with the setup scale.</summary>
    Scale,
}
