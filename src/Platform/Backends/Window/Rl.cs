using System.Numerics;
using Raylib_cs;
using Color = Zvz.Platform.Graphics.Color;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Backends.Window;

/// <summary>The few rlgl calls the painters share: a pushed transform, a colour, textured quads and triangles.</summary>
internal static unsafe class Rl
{
    /// <summary>Pushes an object-to-pixels transform; everything until <see cref="PopTransform"/> is drawn in the object's own units.</summary>
    public static void PushTransform(in Matrix3x2 m)
    {
        // rlgl takes OpenGL's column-major order: the columns are (a, b), (c, d) and the translation
        float* f = stackalloc float[16];
        f[0] = m.M11; f[1] = m.M12; f[2] = 0; f[3] = 0;
        f[4] = m.M21; f[5] = m.M22; f[6] = 0; f[7] = 0;
        f[8] = 0; f[9] = 0; f[10] = 1; f[11] = 0;
        f[12] = m.M31; f[13] = m.M32; f[14] = 0; f[15] = 1;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(f);
    }

    public static void PopTransform() => Rlgl.PopMatrix();

    public static void Colour(Color c) =>
        Rlgl.Color4ub(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Starts quads on a texture (0 means the plain white one).</summary>
    public static void BeginQuads(uint texture, Color colour) => Begin(DrawMode.Quads, texture, colour);

    public static void BeginTriangles(uint texture, Color colour) => Begin(DrawMode.Triangles, texture, colour);

    private static void Begin(DrawMode mode, uint texture, Color colour)
    {
        uint id = texture == 0 ? Rlgl.GetTextureIdDefault() : texture;
        // rlgl starts a new draw on a texture change with the quad mode, and on a mode change with the plain
        // texture; setting the texture on both sides of Begin gives the draw the mode and the texture asked for
        Rlgl.SetTexture(id);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(id);
        Colour(colour);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned quad from (x0, y0) to (x1, y1) with the texture coordinates of those corners.</summary>
    public static void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
    }

    /// <summary>A quad whose top edge is shifted sideways (a slanted glyph); y0 is the top in a y-down frame.</summary>
    public static void SlantedQuad(float x0, float y0, float x1, float y1, float topShift, float bottomShift, float u0, float v0, float u1, float v1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0 + topShift, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0 + bottomShift, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1 + bottomShift, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1 + topShift, y0);
    }

    public static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
