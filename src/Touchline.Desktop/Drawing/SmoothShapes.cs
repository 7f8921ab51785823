using System.Numerics;
using Raylib_cs;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// Rounded rectangles, circles and their outlines drawn as one quad each by a signed-distance fragment shader, so
/// their edges are anti-aliased without a multisampled surface. Loaded on first use once a window is open; when the
/// shader cannot be compiled every call answers false and the caller draws the plain raylib shape instead.
/// </summary>
internal sealed class SmoothShapes
{
    // The quad's texture coordinates carry the fragment's offset from the shape's centre in canvas units; the
    // distance to the rounded box is turned into coverage over the width of one pixel (its screen derivative).
    private const string Body = """
        uniform vec4 shape; // half width, half height, corner radius, outline thickness (0: filled)
        float box(vec2 p, vec2 size, float r)
        {
            vec2 q = abs(p) - size + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }
        float coverage(vec2 p)
        {
            float d = box(p, shape.xy, shape.z);
            float w = max(fwidth(d), 1e-4);
            float a = clamp(0.5 - d / w, 0.0, 1.0);
            if (shape.w > 0.0)
            {
                float inner = box(p, max(shape.xy - vec2(shape.w), vec2(0.0)), max(shape.z - shape.w, 0.0));
                a *= clamp(0.5 + inner / w, 0.0, 1.0);
            }
            return a;
        }
        """;

    public const string Desktop = "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nout vec4 finalColor;\n" + Body +
        "\nvoid main() { finalColor = vec4(fragColor.rgb, fragColor.a * coverage(fragTexCoord)); }\n";

    public const string Embedded = "#version 100\n#extension GL_OES_standard_derivatives : enable\nprecision mediump float;\n" +
        "varying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + Body +
        "\nvoid main() { gl_FragColor = vec4(fragColor.rgb, fragColor.a * coverage(fragTexCoord)); }\n";

    private enum State { NotLoaded, Ready, Failed }

    private State state;
    private Shader shader;
    private int shapeLocation;

    /// <summary>Set to draw every shape the plain way (for comparing pictures, or a driver that draws the shader badly).</summary>
    public static bool Disabled = Environment.GetEnvironmentVariable("TOUCHLINE_PLAIN_SHAPES") == "1";

    /// <summary>Whether the shader is in use (loading it first when a window is open).</summary>
    public bool Active => Ready();

    /// <summary>Fills (thickness 0) or outlines inwards a rounded box given by its corner and size; false when nothing was drawn.</summary>
    public bool RoundedBox(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        if (!Ready()) return false;
        float hw = width / 2, hh = height / 2;
        float cx = x + hw, cy = y + hh;
        // A pixel's margin (at the smallest scale shown) keeps the soft edge inside the quad.
        const float pad = 2;
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, shapeLocation, new Vector4(hw, hh, radius, thickness), ShaderUniformDataType.Vec4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(cx, cy, -hw - pad, -hh - pad);
        Vertex(cx, cy, -hw - pad, hh + pad);
        Vertex(cx, cy, hw + pad, hh + pad);
        Vertex(cx, cy, hw + pad, -hh - pad);
        Rlgl.End();
        Raylib.EndShaderMode();
        return true;
    }

    public bool Circle(Vector2 centre, float radius, float thickness, Color color) =>
        RoundedBox(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius, radius, thickness, color);

    private static void Vertex(float cx, float cy, float dx, float dy)
    {
        Rlgl.TexCoord2f(dx, dy);
        Rlgl.Vertex2f(cx + dx, cy + dy);
    }

    private bool Ready()
    {
        if (state == State.NotLoaded) Load();
        return state == State.Ready;
    }

    private void Load()
    {
        state = State.Failed;
        if (Disabled || !Raylib.IsWindowReady()) return;
        string source = Rlgl.GetVersion() == GlVersion.OpenGlEs20 ? Embedded : Desktop;
        var loaded = Raylib.LoadShaderFromMemory(null, source);
        // raylib hands back its default shader when compiling or linking failed.
        if (!Raylib.IsShaderValid(loaded) || loaded.Id == Rlgl.GetShaderIdDefault()) return;
        int location = Raylib.GetShaderLocation(loaded, "shape");
        if (location < 0) { Raylib.UnloadShader(loaded); return; }
        shader = loaded;
        shapeLocation = location;
        state = State.Ready;
    }
}
