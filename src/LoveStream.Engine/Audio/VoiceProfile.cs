namespace LoveStream.Engine.Audio;

/// <summary>How a character's babble sounds: its pitch, how far it wanders, its brightness and pace.</summary>
/// <param name="BasePitch">Fundamental in Hz (a bright girl's voice sits near 300).</param>
/// <param name="PitchSpread">How far syllables move from the base, as a fraction of it.</param>
/// <param name="Brightness">0 soft (few harmonics) to 1 bright (many).</param>
/// <param name="SyllableSeconds">Length of one syllable.</param>
public readonly record struct VoiceProfile(float BasePitch, float PitchSpread, float Brightness, float SyllableSeconds);
