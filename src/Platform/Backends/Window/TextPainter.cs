using System.Numerics;
using System.Runtime.CompilerServices;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Backends.Window;

/// <summary>Draws text labels: the outline first (the text drawn offset eight ways), then each run in its colour and face.</summary>
/// <remarks>A label's layout is kept with the label and redone only when what it depends on changes, so steady text costs no garbage.</remarks>
internal sealed class TextPainter
{
    /// <summary>How far a slanted stand-in for italics leans (sideways units per unit of height).</summary>
    private const float Slant = 0.2f;

    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    };

    private readonly FontSet _fonts;
    private readonly TextLayoutEngine _engine;
    private readonly ConditionalWeakTable<TextLabel, TextLayout> _layouts = new();
    private Color[] _runColours = new Color[8];

    public TextPainter(FontSet fonts)
    {
        _fonts = fonts;
        _engine = new TextLayoutEngine(fonts);
    }

    /// <summary>The label's current layout (laid out again if it changed).</summary>
    public TextLayout LayoutOf(TextLabel label)
    {
        var (min, max) = label.Layout.LocalRect;
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            _engine.Layout(label, min, max, layout);
            _layouts.Add(label, layout);
        }
        else if (!layout.Matches(label, min, max)) _engine.Layout(label, min, max, layout);
        return layout;
    }

    /// <summary>Draws the label; <paramref name="toPixels"/> maps the label's own units (y up) to the pixels drawn on.</summary>
    public void Draw(TextLabel label, in Matrix3x2 toPixels, Color tint)
    {
        if (label.text.Length == 0) return;
        var layout = LayoutOf(label);
        if (layout.Count == 0) return;

        var labelColour = label.color;
        var runs = label.Runs;
        if (_runColours.Length < runs.Count) _runColours = new Color[Math.Max(runs.Count, _runColours.Length * 2)];
        for (int i = 0; i < runs.Count; i++)
        {
            var c = runs[i].Color is { } rc ? rc.WithAlpha(rc.a * labelColour.a) : labelColour;
            _runColours[i] = c * tint;
        }

        // the layout's frame runs y down, the object's y up
        var m = CanvasTransform.FlipY * toPixels;
        Rl.PushTransform(m);
        if (label.outlineColor is { } oc && label.outlineWidth > 0)
        {
            var outline = oc.WithAlpha(oc.a * labelColour.a) * tint;
            if (outline.a > 0)
            {
                float w = label.outlineWidth * layout.Scale;
                for (int face = 0; face < 4; face++)
                {
                    if ((layout.FacesUsed & (1 << face)) == 0) continue;
                    var f = _fonts[face];
                    Rl.BeginQuads(f.TextureId, outline);
                    foreach (var d in OutlineDirections) Emit(layout, face, f.Slanted, d * w, null);
                    Rl.End();
                }
            }
        }
        for (int face = 0; face < 4; face++)
        {
            if ((layout.FacesUsed & (1 << face)) == 0) continue;
            var f = _fonts[face];
            Rl.BeginQuads(f.TextureId, Color.white);
            Emit(layout, face, f.Slanted, Vector2.Zero, _runColours);
            Rl.End();
        }
        Rl.PopTransform();
    }

    private static void Emit(TextLayout layout, int face, bool slanted, Vector2 offset, Color[]? colours)
    {
        int lastRun = -1;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < layout.Count; i++)
        {
            ref var g = ref glyphs[i];
            if (g.Face != face) continue;
            if (colours != null && g.Run != lastRun)
            {
                Rl.Colour(colours[g.Run]);
                lastRun = g.Run;
            }
            float x0 = g.X0 + offset.X, x1 = g.X1 + offset.X, y0 = g.Y0 + offset.Y, y1 = g.Y1 + offset.Y;
            if (slanted)
                Rl.SlantedQuad(x0, y0, x1, y1, Slant * (g.Baseline - g.Y0), Slant * (g.Baseline - g.Y1), g.U0, g.V0, g.U1, g.V1);
            else
                Rl.Quad(x0, y0, x1, y1, g.U0, g.V0, g.U1, g.V1);
        }
    }
}
