using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Text;

/// <summary>A regular face and its bold; <c>&lt;b&gt;</c> text uses <see cref="Bold"/>.</summary>
public sealed class FontFamily(FontFace regular, FontFace bold) : IDisposable
{
    /// <summary>File name of the bundled regular face.</summary>
    public const string BundledRegularFile = "LoveStreamSans-Regular.otf";

    /// <summary>File name of the bundled bold face.</summary>
    public const string BundledBoldFile = "LoveStreamSans-Bold.otf";

    /// <summary>The face for ordinary text.</summary>
    public FontFace Regular { get; } = regular;

    /// <summary>The face for bold text.</summary>
    public FontFace Bold { get; } = bold;

    /// <summary>Where the bundled fonts are copied next to the binaries.</summary>
    public static string BundledDirectory => Path.Combine(Assets.ContentFolder.Default, "fonts");

    /// <summary>
    /// Loads the bundled font. A missing bold file falls back to a synthetic bold, a missing regular
    /// file to the platform default; both are logged, neither throws, so text still shows.
    /// </summary>
    public static FontFamily LoadBundled() => Load(BundledDirectory);

    /// <summary>Loads LoveStream Sans from a folder, with the fall-backs of <see cref="LoadBundled"/>.</summary>
    public static FontFamily Load(string directory)
    {
        var regular = TryLoad(Path.Combine(directory, BundledRegularFile)) ?? FontFace.PlatformDefault();
        var bold = TryLoad(Path.Combine(directory, BundledBoldFile)) ?? regular.CreateSyntheticBold();
        return new FontFamily(regular, bold);
    }

    private static FontFace? TryLoad(string path)
    {
        try
        {
            return FontFace.FromFile(path);
        }
        catch (IOException e)
        {
            Log.Error("Font not loaded: " + e.Message);
            return null;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Bold.Dispose();
        Regular.Dispose();
    }
}
