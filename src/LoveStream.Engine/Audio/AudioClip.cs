namespace LoveStream.Engine.Audio;

/// <summary>A sound as mono samples from -1 to 1 at a fixed rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultRate)
{
    /// <summary>The rate every synthesised clip uses.</summary>
    public const int DefaultRate = 22050;

    /// <summary>A name for logs and tests ("voice:1002_0", "music:LiveRoom").</summary>
    public string Name { get; } = name;

    /// <summary>The samples.</summary>
    public float[] Samples { get; } = samples;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public double Duration => (double)Samples.Length / SampleRate;

    /// <summary>Renderer-owned handle (a device buffer); never touched by game code.</summary>
    public object? DeviceHandle { get; set; }
}
