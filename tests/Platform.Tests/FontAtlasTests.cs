using Raylib_cs;
using Zvz.Platform.Backends.Window;

namespace Zvz.Tests.Platform;

/// <summary>A face's glyphs packed into its atlas: every glyph inside it, and no empty rows kept below the last one.</summary>
public sealed unsafe class FontAtlasTests
{
    [Fact]
    public void The_atlas_ends_below_its_last_glyph_and_keeps_every_glyph_whole()
    {
        var file = FontLoader.Find("sans-serif:bold");
        Assert.True(file != null, "no sans-serif face found: the tests need fontconfig and a font (see .ci/run)");
        var face = FontLoader.Prepare(file!)!;
        try
        {
            var atlas = face.Atlas;
            var recs = (Rectangle*)face.Recs;
            float bottom = 0;
            int lowest = 0;
            for (int i = 0; i < 224; i++)
            {
                var r = recs[i];
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Width && r.Y + r.Height <= atlas.Height,
                    $"glyph {i + 32} at {r.X},{r.Y} {r.Width}x{r.Height} lies outside the {atlas.Width}x{atlas.Height} atlas");
                if (r.Y + r.Height > bottom) { bottom = r.Y + r.Height; lowest = i; }
            }
            // nothing but the padding below the lowest glyph
            Assert.InRange(atlas.Height, (int)MathF.Ceiling(bottom), (int)MathF.Ceiling(bottom) + FontLoader.Padding);

            // the lowest glyph's pixels survived the cut (grey and alpha, two bytes a pixel)
            var low = recs[lowest];
            var pixels = (byte*)atlas.Data;
            int inked = 0;
            for (int y = (int)low.Y; y < (int)(low.Y + low.Height); y++)
                for (int x = (int)low.X; x < (int)(low.X + low.Width); x++)
                    if (pixels[(y * atlas.Width + x) * 2 + 1] > 0) inked++;
            Assert.True(inked > 0 || low.Width * low.Height == 0, $"glyph {lowest + 32} lost its pixels");
        }
        finally
        {
            FontLoader.Discard(face);
        }
    }
}
