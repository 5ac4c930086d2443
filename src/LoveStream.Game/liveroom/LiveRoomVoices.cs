using LoveStream.Engine.Audio;

namespace LoveStream.Game;

/// <summary>How each streamer's babble sounds: 简宁 bright and quick, 柳婷 lower, softer and slower.</summary>
public static class LiveRoomVoices
{
    private static readonly Dictionary<string, VoiceProfile> Profiles = new(StringComparer.Ordinal)
    {
        ["1002"] = new VoiceProfile(BasePitch: 330f, PitchSpread: 0.28f, Brightness: 0.8f, SyllableSeconds: 0.105f),
        ["1001"] = new VoiceProfile(BasePitch: 235f, PitchSpread: 0.14f, Brightness: 0.35f, SyllableSeconds: 0.14f),
    };

    /// <summary>The voice of a streamer by her decimal id, or null for anyone else.</summary>
    public static VoiceProfile? For(string who) => Profiles.TryGetValue(who, out var voice) ? voice : null;
}
