using System.Numerics;
using Raylib_cs;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// Rounded rectangles, circles, their outlines, parts of rings and slanted bars drawn as one quad each by a
/// signed-distance fragment shader, so their edges are anti-aliased without a multisampled surface. Loaded on first
/// use once a window is open; when a shader cannot be compiled its calls answer false and the caller draws the plain
/// raylib shape instead.
/// </summary>
internal sealed class SmoothShapes
{
    // The quad's texture coordinates carry the fragment's offset from the shape's centre in canvas units; the
    // distance to the rounded box is turned into coverage over the width of one pixel (its screen derivative).
    // Parts of rings and slanted bars have a program of their own (CUT), so the panels that fill most of a frame
    // pay for none of it. There a part of a ring is masked by the two straight lines through the centre at its
    // ends: inside both of them when it spans at most half a turn, inside either when it spans more. And the
    // pixel's width comes from how fast the offset itself changes, as the distance's own derivative is wrong
    // across the kink along a thin bar's middle or at a narrow arc's tip.
    private const string Body = """
        uniform vec4 shape; // half width, half height, corner radius, outline thickness (0: filled)
        #ifdef CUT
        uniform vec4 ends;  // directions of an arc's first and last edge (all zero: no mask)
        #endif
        float box(vec2 p, vec2 size, float r)
        {
            vec2 q = abs(p) - size + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }
        float coverage(vec2 p)
        {
            float d = box(p, shape.xy, shape.z);
        #ifdef CUT
            vec2 across = dFdx(p), down = dFdy(p);
            float w = max(sqrt(0.5 * (dot(across, across) + dot(down, down))), 1e-4);
        #else
            float w = max(fwidth(d), 1e-4);
        #endif
            float a = clamp(0.5 - d / w, 0.0, 1.0);
            if (shape.w > 0.0)
            {
                float inner = box(p, max(shape.xy - vec2(shape.w), vec2(0.0)), max(shape.z - shape.w, 0.0));
                a *= clamp(0.5 + inner / w, 0.0, 1.0);
            }
        #ifdef CUT
            if (ends != vec4(0.0))
            {
                // Distances past each end line, positive on the side away from the arc.
                float before = ends.y * p.x - ends.x * p.y;
                float after = ends.z * p.y - ends.w * p.x;
                float outside = ends.x * ends.w - ends.y * ends.z >= 0.0 ? max(before, after) : min(before, after);
                a *= clamp(0.5 - outside / w, 0.0, 1.0);
            }
        #endif
            return a;
        }
        """;

    private const string Desktop = "in vec2 fragTexCoord;\nin vec4 fragColor;\nout vec4 finalColor;\n" + Body +
        "\nvoid main() { finalColor = vec4(fragColor.rgb, fragColor.a * coverage(fragTexCoord)); }\n";

    private const string Embedded = "#extension GL_OES_standard_derivatives : enable\nprecision mediump float;\n" +
        "varying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + Body +
        "\nvoid main() { gl_FragColor = vec4(fragColor.rgb, fragColor.a * coverage(fragTexCoord)); }\n";

    private readonly ShapeProgram boxes = new(cut: false);
    private readonly ShapeProgram cuts = new(cut: true);

    /// <summary>The fragment shader's source for the GL in use, with or without the cuts of arcs and bars.</summary>
    public static string Source(bool embedded, bool cut) =>
        (embedded ? "#version 100\n" : "#version 330\n") + (cut ? "#define CUT\n" : "") + (embedded ? Embedded : Desktop);

    /// <summary>Set to draw every shape the plain way (for comparing pictures, or a driver that draws the shader badly).</summary>
    public static bool Disabled = Environment.GetEnvironmentVariable("TOUCHLINE_PLAIN_SHAPES") == "1";

    /// <summary>Whether the shader is in use (loading it first when a window is open).</summary>
    public bool Active => boxes.Ready();

    /// <summary>Fills (thickness 0) or outlines inwards a rounded box given by its corner and size; false when nothing was drawn.</summary>
    public bool RoundedBox(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        if (!boxes.Ready()) return false;
        float hw = width / 2, hh = height / 2;
        Quad(boxes, new Vector2(x + hw, y + hh), Vector2.UnitX, new Vector4(hw, hh, radius, thickness), Vector4.Zero, -hw, -hh, hw, hh, color);
        return true;
    }

    /// <summary>A straight bar of the given thickness from one point to another, its ends cut square at the points.</summary>
    public bool Bar(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (!cuts.Ready()) return false;
        float length = Vector2.Distance(from, to);
        if (length <= 0) return true;
        float hw = length / 2, hh = thickness / 2;
        Quad(cuts, (from + to) / 2, (to - from) / length, new Vector4(hw, hh, 0, 0), Vector4.Zero, -hw, -hh, hw, hh, color);
        return true;
    }

    public bool Circle(Vector2 centre, float radius, float thickness, Color color) =>
        RoundedBox(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius, radius, thickness, color);

    /// <summary>
    /// The part of a ring (a sector when <paramref name="inner"/> is 0) from one angle to a larger one less than a
    /// turn on, in degrees clockwise from the right as raylib counts them, its ends cut straight along the radius.
    /// </summary>
    public bool Arc(Vector2 centre, float inner, float outer, float startAngle, float endAngle, Color color)
    {
        if (!cuts.Ready()) return false;
        float start = startAngle * (MathF.PI / 180), end = endAngle * (MathF.PI / 180);
        var (startSin, startCos) = MathF.SinCos(start);
        var (endSin, endCos) = MathF.SinCos(end);
        // Only the box around the arc itself is shaded: its ends, and the outer rim wherever it crosses an axis.
        float left = MathF.Min(MathF.Min(startCos * inner, startCos * outer), MathF.Min(endCos * inner, endCos * outer));
        float right = MathF.Max(MathF.Max(startCos * inner, startCos * outer), MathF.Max(endCos * inner, endCos * outer));
        float top = MathF.Min(MathF.Min(startSin * inner, startSin * outer), MathF.Min(endSin * inner, endSin * outer));
        float bottom = MathF.Max(MathF.Max(startSin * inner, startSin * outer), MathF.Max(endSin * inner, endSin * outer));
        float quarter = MathF.PI / 2;
        for (float axis = MathF.Ceiling(start / quarter) * quarter; axis <= end; axis += quarter)
        {
            switch (((int)MathF.Round(axis / quarter) % 4 + 4) % 4)
            {
                case 0: right = outer; break;
                case 1: bottom = outer; break;
                case 2: left = -outer; break;
                default: top = -outer; break;
            }
        }
        float thickness = inner > 0 ? outer - inner : 0;
        Quad(cuts, centre, Vector2.UnitX, new Vector4(outer, outer, outer, thickness), new Vector4(startCos, startSin, endCos, endSin),
            left, top, right, bottom, color);
        return true;
    }

    /// <summary>
    /// One quad over the given offsets from the shape's centre along its own axes (the first one pointing along
    /// <paramref name="axis"/>, a unit vector), shaded with the shape and arc mask given.
    /// </summary>
    private static void Quad(ShapeProgram program, Vector2 centre, Vector2 axis, Vector4 shapeValue, Vector4 endsValue, float left, float top, float right, float bottom, Color color)
    {
        // A pixel's margin (at the smallest scale shown) keeps the soft edge inside the quad.
        const float pad = 2;
        Raylib.BeginShaderMode(program.shader);
        Raylib.SetShaderValue(program.shader, program.shapeLocation, shapeValue, ShaderUniformDataType.Vec4);
        // Bars have no arc mask: the uniform is set only when it changes.
        if (program.endsLocation >= 0 && endsValue != program.ends)
        {
            Raylib.SetShaderValue(program.shader, program.endsLocation, endsValue, ShaderUniformDataType.Vec4);
            program.ends = endsValue;
        }
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(centre, axis, left - pad, top - pad);
        Vertex(centre, axis, left - pad, bottom + pad);
        Vertex(centre, axis, right + pad, bottom + pad);
        Vertex(centre, axis, right + pad, top - pad);
        Rlgl.End();
        Raylib.EndShaderMode();
    }

    private static void Vertex(Vector2 centre, Vector2 axis, float dx, float dy)
    {
        Rlgl.TexCoord2f(dx, dy);
        Rlgl.Vertex2f(centre.X + axis.X * dx - axis.Y * dy, centre.Y + axis.Y * dx + axis.X * dy);
    }

    /// <summary>One compiled variant of the shader and where its uniforms are.</summary>
    private sealed class ShapeProgram(bool cut)
    {
        private enum State { NotLoaded, Ready, Failed }

        private State state;
        public Shader shader;
        public int shapeLocation;
        public int endsLocation = -1;
        // The arc mask the shader holds now (a new program starts with all zeros: no mask).
        public Vector4 ends;

        public bool Ready()
        {
            if (state == State.NotLoaded) Load();
            return state == State.Ready;
        }

        private void Load()
        {
            state = State.Failed;
            if (Disabled || !Raylib.IsWindowReady()) return;
            var loaded = Raylib.LoadShaderFromMemory(null, Source(Rlgl.GetVersion() == GlVersion.OpenGlEs20, cut));
            // raylib hands back its default shader when compiling or linking failed.
            if (!Raylib.IsShaderValid(loaded) || loaded.Id == Rlgl.GetShaderIdDefault()) return;
            int shapeAt = Raylib.GetShaderLocation(loaded, "shape");
            int endsAt = cut ? Raylib.GetShaderLocation(loaded, "ends") : -1;
            if (shapeAt < 0 || (cut && endsAt < 0)) { Raylib.UnloadShader(loaded); return; }
            shader = loaded;
            shapeLocation = shapeAt;
            endsLocation = endsAt;
            state = State.Ready;
        }
    }
}
