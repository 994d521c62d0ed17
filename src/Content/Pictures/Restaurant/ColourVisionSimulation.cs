using SkiaSharp;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// Shows pictures the way a colour-blind player sees them, with the dichromat matrices of Machado, Oliveira and
/// Fernandes (2009) at full severity. The matrices act on linear light, so colours leave sRGB first and go back after.
/// The art sheet uses it to look at the food, and the picture tests to measure it.
/// </summary>
public static class ColourVisionSimulation
{
    private static readonly float[] Deuteranopia =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    private static readonly float[] Protanopia =
    [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    ];

    private const int EncodeSteps = 16384;
    private static readonly float[] ToLinear = BuildDecode();
    private static readonly byte[] ToEncoded = BuildEncode();

    /// <summary>Parses the names used on the command line: normal, deuteranopia, protanopia (any case).</summary>
    public static bool TryParse(string text, out ColourVision vision) =>
        Enum.TryParse(text, ignoreCase: true, out vision) && Enum.IsDefined(vision);

    public static SKColor Simulate(SKColor c, ColourVision vision)
    {
        if (vision == ColourVision.Normal) return c;
        var m = Matrix(vision);
        var (r, g, b) = Apply(m, c.Red, c.Green, c.Blue);
        return new SKColor(r, g, b, c.Alpha);
    }

    /// <summary>The linear-light colour a deficient eye sees for an sRGB colour, each channel 0..1.</summary>
    public static (float R, float G, float B) SimulateLinear(SKColor c, ColourVision vision)
    {
        float r = ToLinear[c.Red], g = ToLinear[c.Green], b = ToLinear[c.Blue];
        if (vision == ColourVision.Normal) return (r, g, b);
        var m = Matrix(vision);
        return (Clamp(m[0] * r + m[1] * g + m[2] * b), Clamp(m[3] * r + m[4] * g + m[5] * b), Clamp(m[6] * r + m[7] * g + m[8] * b));
    }

    /// <summary>
    /// Rewrites a whole bitmap in place. Its colours are taken as they are stored, so the bitmap should be opaque or
    /// unpremultiplied.
    /// </summary>
    public static void Simulate(SKBitmap bitmap, ColourVision vision)
    {
        if (vision == ColourVision.Normal) return;
        if (bitmap.ColorType != SKColorType.Rgba8888)
            throw new ArgumentException($"only Rgba8888 bitmaps can be simulated, this one is {bitmap.ColorType}", nameof(bitmap));
        var m = Matrix(vision);
        int width = bitmap.Width, rowBytes = bitmap.RowBytes;
        IntPtr pixels = bitmap.GetPixels();
        Parallel.For(0, bitmap.Height, y =>
        {
            unsafe
            {
                var row = new Span<byte>((byte*)pixels + (long)y * rowBytes, width * 4);
                for (int x = 0; x < row.Length; x += 4)
                    (row[x], row[x + 1], row[x + 2]) = Apply(m, row[x], row[x + 1], row[x + 2]);
            }
        });
        bitmap.NotifyPixelsChanged();
    }

    private static float[] Matrix(ColourVision vision) => vision switch
    {
        ColourVision.Deuteranopia => Deuteranopia,
        ColourVision.Protanopia => Protanopia,
        _ => throw new ArgumentOutOfRangeException(nameof(vision), vision, "normal vision has no matrix"),
    };

    private static (byte, byte, byte) Apply(float[] m, byte r8, byte g8, byte b8)
    {
        float r = ToLinear[r8], g = ToLinear[g8], b = ToLinear[b8];
        return (Encode(m[0] * r + m[1] * g + m[2] * b), Encode(m[3] * r + m[4] * g + m[5] * b), Encode(m[6] * r + m[7] * g + m[8] * b));
    }

    private static float Clamp(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    private static byte Encode(float linear) => ToEncoded[(int)(Clamp(linear) * (EncodeSteps - 1) + 0.5f)];

    private static float[] BuildDecode()
    {
        var t = new float[256];
        for (int i = 0; i < 256; i++)
        {
            double v = i / 255.0;
            t[i] = (float)(v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4));
        }
        return t;
    }

    private static byte[] BuildEncode()
    {
        var t = new byte[EncodeSteps];
        for (int i = 0; i < EncodeSteps; i++)
        {
            double v = i / (double)(EncodeSteps - 1);
            double s = v <= 0.0031308 ? v * 12.92 : 1.055 * Math.Pow(v, 1 / 2.4) - 0.055;
            t[i] = (byte)Math.Clamp(Math.Round(s * 255), 0, 255);
        }
        return t;
    }
}
