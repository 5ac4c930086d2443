namespace LoveStream.Engine.Puppets;

/// <summary>What a slot timeline animates.</summary>
public enum SlotProperty
{
    /// <summary>The tint, alpha included; replaces the setup colour.</summary>
    Color,

    /// <summary>The alpha alone; replaces the setup alpha.</summary>
    Alpha,

    /// <summary>Which attachment is shown (or none); always stepped.</summary>
    Attachment,
}
