using LoveStream.Engine.Rendering;
using Raylib_cs;

namespace LoveStream.Desktop;

/// <summary>
/// Blur layers on the GPU: the layer's quads are drawn into an offscreen texture, then a separable
/// Gaussian runs in two shader passes (along x into a second texture, along y onto the screen).
/// Nothing is blurred on the CPU; each frame costs only these draw calls.
/// </summary>
internal sealed unsafe class GpuBlur : IDisposable
{
    private const string PassShader = """
        #version 330
        in vec2 fragTexCoord; in vec4 fragColor; out vec4 finalColor;
        // At most 40 taps a side; wider blurs space them out and bilinear sampling fills between.
        uniform sampler2D texture0; uniform vec2 stepUv; uniform float sigma; uniform vec4 bounds;
        void main() {
            float reach = min(ceil(sigma * 3.0), 40.0);
            float spacing = max(1.0, sigma * 3.0 / 40.0);
            vec4 sum = vec4(0.0); float weights = 0.0;
            for (int i = -40; i <= 40; i++) {
                float k = float(i);
                if (abs(k) > reach) continue;
                float d = k * spacing;
                float w = exp(-(d * d) / (2.0 * sigma * sigma));
                vec2 uv = clamp(fragTexCoord + stepUv * d, bounds.xy, bounds.zw);
                sum += texture(texture0, uv) * w;
                weights += w;
            }
            finalColor = (sum / weights) * fragColor;
        }
        """;

    private readonly Shader shader;
    private readonly int stepLoc;
    private readonly int sigmaLoc;
    private readonly int boundsLoc;
    private RenderTexture2D layer;
    private RenderTexture2D across;
    private int width;
    private int height;
    private int lastUsedFrame;

    // The pixel area being blurred and how, while a layer is open.
    private (float X0, float Y0, float X1, float Y1, float SigmaX, float SigmaY, bool Clamp) open;

    public GpuBlur()
    {
        shader = Raylib.LoadShaderFromMemory(null, PassShader);
        stepLoc = Raylib.GetShaderLocation(shader, "stepUv");
        sigmaLoc = Raylib.GetShaderLocation(shader, "sigma");
        boundsLoc = Raylib.GetShaderLocation(shader, "bounds");
    }

    /// <summary>Starts drawing into the offscreen layer; the caller re-applies its scissor afterwards.</summary>
    public void Begin(in DrawCommand c, CanvasFit fit, (int X, int Y, int W, int H) clip, int frame)
    {
        Ensure(fit.Width, fit.Height);
        lastUsedFrame = frame;
        var a = fit.ToPixels(new(c.Clip.X, c.Clip.Top));
        var b = fit.ToPixels(new(c.Clip.Right, c.Clip.Y));
        var sx = c.Blur.X * fit.Scale;
        var sy = c.Blur.Y * fit.Scale;
        float x0 = a.X, y0 = a.Y, x1 = b.X, y1 = b.Y;
        if (!c.ClampEdges)
        {
            x0 -= 3 * sx;
            x1 += 3 * sx;
            y0 -= 3 * sy;
            y1 += 3 * sy;
        }
        else
        {
            // Clamped at what is drawn: a picture cut by a clip (a scrolled list) clamps at the cut.
            x0 = Math.Max(x0, clip.X);
            y0 = Math.Max(y0, clip.Y);
            x1 = Math.Min(x1, clip.X + clip.W);
            y1 = Math.Min(y1, clip.Y + clip.H);
        }

        open = (Math.Max(0, x0), Math.Max(0, y0), Math.Min(width, x1), Math.Min(height, y1), sx, sy, c.ClampEdges);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(layer);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    /// <summary>Blurs the layer and composites it onto the screen; the caller re-applies its scissor afterwards.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        var (x0, y0, x1, y1, sx, sy, clamp) = open;
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        // Samples stay inside the area (clamped edges) or anywhere in the cleared layer (soft outline).
        var bounds = clamp ? Uv(x0 + 0.5f, y0 + 0.5f, x1 - 0.5f, y1 - 0.5f) : Uv(0.5f, 0.5f, width - 0.5f, height - 0.5f);
        Raylib.BeginTextureMode(across);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginScissorMode((int)x0, (int)y0, (int)MathF.Ceiling(x1 - x0), (int)MathF.Ceiling(y1 - y0));
        Pass(layer.Texture, 1f / width, 0f, sx, bounds, x0, y0, x1, y1);
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        Pass(across.Texture, 0f, 1f / height, sy, bounds, x0, y0, x1, y1);
    }

    /// <summary>
    /// Frees the offscreen layers when nothing was blurred for <paramref name="idleFrames"/> frames
    /// (the album is closed): two window-sized textures the driver keeps copies of. Made again on
    /// the next blur. Returns the bytes let go.
    /// </summary>
    public long ReleaseIfIdle(int frame, int idleFrames)
    {
        if (width == 0 || frame - lastUsedFrame <= idleFrames)
        {
            return 0;
        }

        var bytes = 2L * width * height * 4;
        Unload();
        return bytes;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        Unload();
    }

    private void Unload()
    {
        if (width > 0)
        {
            Raylib.UnloadRenderTexture(layer);
            Raylib.UnloadRenderTexture(across);
            width = 0;
            height = 0;
        }
    }

    private void Ensure(int w, int h)
    {
        if (w == width && h == height)
        {
            return;
        }

        Unload();
        width = w;
        height = h;
        layer = Raylib.LoadRenderTexture(w, h);
        across = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(layer.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(across.Texture, TextureFilter.Bilinear);
    }

    // Render textures hold rows bottom-up: pixel row y is at v = 1 - y / height.
    private (float U0, float V0, float U1, float V1) Uv(float x0, float y0, float x1, float y1) =>
        (x0 / width, 1f - (y1 / height), x1 / width, 1f - (y0 / height));

    private void Pass(Texture2D source, float stepU, float stepV, float sigma, (float U0, float V0, float U1, float V1) bounds, float x0, float y0, float x1, float y1)
    {
        var step = new System.Numerics.Vector2(stepU, stepV);
        var s = Math.Max(sigma, 0.01f);
        var b = new System.Numerics.Vector4(bounds.U0, bounds.V0, bounds.U1, bounds.V1);
        Raylib.SetShaderValue(shader, stepLoc, &step, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, sigmaLoc, &s, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, boundsLoc, &b, ShaderUniformDataType.Vec4);
        Raylib.BeginShaderMode(shader);
        var uv = Uv(x0, y0, x1, y1);
        Rlgl.SetTexture(source.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(uv.U0, uv.V1);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(uv.U0, uv.V0);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(uv.U1, uv.V0);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(uv.U1, uv.V1);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }
}
