namespace LoveStream.Engine.Rendering;

/// <summary>
/// A named shader with float properties. Renderers know a fixed set of shader names
/// (<see cref="Shaders"/>); an unknown name draws as the default.
/// </summary>
public sealed class Material(string shader)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>The shader's name.</summary>
    public string Shader { get; } = shader;

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Reads a float property, or <paramref name="fallback"/> when unset.</summary>
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>A copy with the same shader and properties.</summary>
    public Material Clone()
    {
        var m = new Material(Shader);
        foreach (var (k, v) in floats)
        {
            m.floats[k] = v;
        }

        return m;
    }
}
