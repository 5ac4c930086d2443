using System.Runtime.CompilerServices;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using Raylib_cs;
using Texture = LoveStream.Engine.Rendering.Texture;

namespace LoveStream.Desktop;

/// <summary>Draws the draw list on the GPU through raylib: textured quads, scissor clips and a few shaders.</summary>
internal sealed unsafe class RaylibRenderer : IDisposable, IArtWarmup
{
    private const string GreyShader = """
        #version 330
        in vec2 fragTexCoord; in vec4 fragColor; out vec4 finalColor;
        uniform sampler2D texture0; uniform float amount; uniform float flash;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float g = dot(c.rgb, vec3(0.30, 0.59, 0.11));
            c.rgb = mix(c.rgb, vec3(g), amount);
            c.rgb = mix(c.rgb, vec3(c.a), flash);
            finalColor = c;
        }
        """;

    private readonly ConditionalWeakTable<Texture, GpuTexture> uploaded = new();
    private readonly List<Texture2D> toFree = [];
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();
    private readonly Shader effects;
    private readonly int amountLoc;
    private readonly int flashLoc;
    private readonly Texture2D white;
    private readonly GpuBlur blur = new();
    private byte[] pairs = [];
    private int frame;

    // Art not drawn for this many frames when memory is collected belongs to what is hidden.
    private const int UndrawnFrames = 20;

    // How long a frame may wait for the art of a screen shown again; what is later pops in after.
    private const double ReturningArtWaitSeconds = 0.15;

    public RaylibRenderer()
    {
        effects = Raylib.LoadShaderFromMemory(null, GreyShader);
        amountLoc = Raylib.GetShaderLocation(effects, "amount");
        flashLoc = Raylib.GetShaderLocation(effects, "flash");
        var pixel = new Texture(1, 1);
        pixel.Pixels.AsSpan().Fill(255);
        white = Upload(pixel);
    }

    public void Render(DrawList list, CanvasFit fit)
    {
        frame++;
        GatherReturningArt(list);
        Raylib.ClearBackground(new Color(12, 8, 20, 255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        clips.Clear();
        PushScissor((int)fit.OffsetX, (int)fit.OffsetY, (int)MathF.Ceiling(Engine.Ui.World.CanvasWidth * fit.Scale), (int)MathF.Ceiling(Engine.Ui.World.CanvasHeight * fit.Scale));
        var shaderOn = false;
        var blurDepth = 0;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.PushBlur:
                case DrawKind.PopBlur:
                    var outermost = c.Kind == DrawKind.PushBlur ? blurDepth++ == 0 : blurDepth > 0 && --blurDepth == 0;
                    if (!outermost)
                    {
                        break;
                    }

                    Rlgl.DrawRenderBatchActive();
                    if (shaderOn)
                    {
                        Raylib.EndShaderMode();
                        shaderOn = false;
                    }

                    if (c.Kind == DrawKind.PushBlur)
                    {
                        blur.Begin(c, fit, clips.Peek(), frame);
                    }
                    else
                    {
                        blur.End();
                    }

                    var clip = clips.Peek();
                    Raylib.BeginScissorMode(clip.X, clip.Y, clip.W, clip.H);
                    break;
                case DrawKind.PushClip:
                    var a = fit.ToPixels(new(c.Clip.X, c.Clip.Top));
                    var b = fit.ToPixels(new(c.Clip.Right, c.Clip.Y));
                    var top = clips.Peek();
                    var x0 = Math.Max(top.X, (int)a.X);
                    var y0 = Math.Max(top.Y, (int)a.Y);
                    var x1 = Math.Min(top.X + top.W, (int)MathF.Ceiling(b.X));
                    var y1 = Math.Min(top.Y + top.H, (int)MathF.Ceiling(b.Y));
                    PushScissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
                    break;
                case DrawKind.PopClip:
                    Rlgl.DrawRenderBatchActive();
                    clips.Pop();
                    var prev = clips.Peek();
                    Raylib.BeginScissorMode(prev.X, prev.Y, prev.W, prev.H);
                    break;
                default:
                    var wantShader = c.Material?.Shader is Shaders.Grey or Shaders.Flash;
                    if (wantShader != shaderOn || wantShader)
                    {
                        Rlgl.DrawRenderBatchActive();
                        if (shaderOn)
                        {
                            Raylib.EndShaderMode();
                        }

                        if (wantShader)
                        {
                            var amount = c.Material!.Shader == Shaders.Grey ? c.Material.GetFloat("_Amount", 1f) : 0f;
                            var flash = c.Material.Shader == Shaders.Flash ? c.Material.GetFloat("_Flash", 0f) : 0f;
                            Raylib.SetShaderValue(effects, amountLoc, &amount, ShaderUniformDataType.Float);
                            Raylib.SetShaderValue(effects, flashLoc, &flash, ShaderUniformDataType.Float);
                            Raylib.BeginShaderMode(effects);
                        }

                        shaderOn = wantShader;
                    }

                    Quad(c, fit);
                    break;
            }
        }

        if (shaderOn)
        {
            Raylib.EndShaderMode();
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        foreach (var t in toFree)
        {
            Raylib.UnloadTexture(t);
        }

        toFree.Clear();
    }

    public void Dispose()
    {
        blur.Dispose();
        Raylib.UnloadShader(effects);
        Raylib.UnloadTexture(white);
    }

    private void PushScissor(int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        clips.Push((x, y, w, h));
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private void Quad(in DrawCommand c, CanvasFit fit)
    {
        Texture2D tex;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (c.Texture == null)
        {
            tex = white;
        }
        else
        {
            tex = TextureOf(c.Texture);
            if (tex.Id == 0)
            {
                return;
            }

            u0 = c.Source.X / c.Texture.Width;
            v0 = c.Source.Y / c.Texture.Height;
            u1 = c.Source.Right / c.Texture.Width;
            v1 = c.Source.Top / c.Texture.Height;
        }

        var intensity = c.Material?.Shader == Shaders.Additive ? c.Material.GetFloat("_Intensity", 1f) : 1f;
        var a = Math.Clamp(c.Color.A, 0f, 1f);
        var alphaOut = c.Material?.Shader == Shaders.Additive ? 0 : (byte)(a * 255);
        byte Ch(float v) => (byte)(Math.Clamp(v * a * intensity, 0f, 1f) * 255);

        var (p0, p1, p2, p3) = fit.QuadToPixels(c);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Ch(c.Color.R), Ch(c.Color.G), Ch(c.Color.B), (byte)alphaOut);
        // A mirrored quad (a negative scale) winds the other way; sent in reverse, it is not culled.
        var mirrored = ((p1.X - p0.X) * (p3.Y - p0.Y)) - ((p1.Y - p0.Y) * (p3.X - p0.X)) > 0;
        if (mirrored)
        {
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(p2.X, p2.Y);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(p1.X, p1.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(p3.X, p3.Y);
        }
        else
        {
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(p3.X, p3.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(p1.X, p1.Y);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(p2.X, p2.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Frees the GPU copies of art that can be drawn again and has not been drawn for a while (the
    /// screens and panels that are hidden); drawn again when they show. Returns the bytes let go.
    /// </summary>
    public long ReleaseUndrawn()
    {
        long freed = 0;
        var idle = new List<(Texture Texture, GpuTexture Gpu)>();
        foreach (var (texture, gpu) in uploaded)
        {
            if (texture.CanReleasePixels && frame - gpu.LastDrawn > UndrawnFrames)
            {
                idle.Add((texture, gpu));
            }
        }

        if (idle.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
        }

        foreach (var (texture, gpu) in idle)
        {
            uploaded.Remove(texture);
            gpu.Free();
            freed += (long)texture.Width * texture.Height * 4;
        }

        return freed + blur.ReleaseIfIdle(frame, UndrawnFrames);
    }

    /// <inheritdoc />
    public void Warm(Engine.Ui.Node root)
    {
        foreach (var image in root.Components.OfType<Engine.Ui.Image>())
        {
            if (image.Sprite?.Texture is { } texture && !uploaded.TryGetValue(texture, out _))
            {
                texture.RequestPixels();
            }
        }

        foreach (var child in root.Children)
        {
            Warm(child);
        }
    }

    // A screen shown again asks for all its art at once: drawn side by side on the loader threads
    // and waited for a moment, it comes back whole in one frame rather than piece by piece.
    private void GatherReturningArt(DrawList list)
    {
        List<Texture>? missing = null;
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Texture is { } t && !uploaded.TryGetValue(t, out _) && !t.RequestPixels())
            {
                (missing ??= []).Add(t);
            }
        }

        if (missing == null)
        {
            return;
        }

        var start = Raylib.GetTime();
        while (Raylib.GetTime() - start < ReturningArtWaitSeconds && missing.Exists(t => !t.HasPixels))
        {
            Thread.Yield();
        }

        var waited = (int)((Raylib.GetTime() - start) * 1000);
        var late = missing.Count(t => !t.HasPixels);
        Log.Info("art drawn again for a screen shown: " + missing.Count + " pictures in " + waited + " ms" + (late > 0 ? ", " + late + " shown a frame later" : ""));
    }

    private Texture2D TextureOf(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var gpu))
        {
            gpu.LastDrawn = frame;
            if (gpu.Version == texture.Version)
            {
                return gpu.Texture;
            }

            Rlgl.DrawRenderBatchActive();
            fixed (byte* p = GpuPixels(texture))
            {
                Raylib.UpdateTexture(gpu.Texture, p);
            }

            gpu.Version = texture.Version;
            return gpu.Texture;
        }

        if (!texture.RequestPixels())
        {
            // Art whose pixels were let go while nobody drew it (a panel that was hidden) is drawn
            // again off the frame loop; it shows a frame or two later instead of stalling this one.
            return default;
        }

        var t = Upload(texture);
        var entry = new GpuTexture(t, texture.Version, toFree) { LastDrawn = frame };
        uploaded.AddOrUpdate(texture, entry);
        // The driver holds the pixels now; art that can be drawn again keeps no second copy here.
        texture.ReleasePixels();
        return t;
    }

    // Alpha-only pixels go up as grey+alpha with both bytes the coverage: the driver samples that as
    // (c, c, c, c), premultiplied white, which the vertex colour tints like any other texture.
    // One buffer for the pairs, reused: a glyph page goes up again each time glyphs are added.
    private byte[] GpuPixels(Texture texture)
    {
        var pixels = texture.Pixels;
        if (texture.Format != TextureFormat.Alpha8)
        {
            return pixels;
        }

        if (pairs.Length < pixels.Length * 2)
        {
            pairs = new byte[pixels.Length * 2];
        }

        for (var i = 0; i < pixels.Length; i++)
        {
            pairs[2 * i] = pixels[i];
            pairs[(2 * i) + 1] = pixels[i];
        }

        return pairs;
    }

    private Texture2D Upload(Texture texture)
    {
        var format = texture.Format == TextureFormat.Alpha8 ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* p = GpuPixels(texture))
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
            var t = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
    }

    // Frees the GPU copy once its CPU texture is collected (on the window thread, at the next frame).
    private sealed class GpuTexture(Texture2D texture, int version, List<Texture2D> toFree)
    {
        public Texture2D Texture { get; } = texture;

        public int Version { get; set; } = version;

        public int LastDrawn { get; set; }

        private bool freed;

        /// <summary>Frees the GPU copy now (on the window thread).</summary>
        public void Free()
        {
            lock (toFree)
            {
                freed = true;
            }

            Raylib.UnloadTexture(Texture);
        }

        ~GpuTexture()
        {
            lock (toFree)
            {
                if (!freed)
                {
                    toFree.Add(Texture);
                }
            }
        }
    }
}
