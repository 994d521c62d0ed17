using System.Numerics;
using Raylib_cs;
using Image = Zvz.Platform.Widgets.Image;
using Zvz.Platform.Rendering;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Backends.Window;

/// <summary>Draws a frame's draw list into the render texture: each item under its own transform, clipped items under a scissor.</summary>
internal sealed class SceneRenderer
{
    private readonly ItemPainter _items;
    private readonly TextPainter _text;

    public SceneRenderer(ItemPainter items, TextPainter text)
    {
        _items = items;
        _text = text;
    }

    /// <summary>Draws the items in order; the caller is inside the render texture's drawing.</summary>
    public void Draw(ReadOnlySpan<DrawItem> items)
    {
        // mirrored objects turn their quads around; nothing here has a back side to hide
        Rlgl.DisableBackfaceCulling();
        bool scissor = false;
        bool hidden = false;
        var clip = new Vector4(float.NaN);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (it.Clip != clip)
            {
                clip = it.Clip;
                if (scissor) { Raylib.EndScissorMode(); scissor = false; }
                hidden = false;
                if (!CanvasTransform.IsUnclipped(clip))
                {
                    var (x, y, w, h) = CanvasTransform.ScissorBox(clip);
                    if (w <= 0 || h <= 0) hidden = true;
                    else { Raylib.BeginScissorMode(x, y, w, h); scissor = true; }
                }
            }
            if (hidden) continue;
            var toPixels = it.World * CanvasTransform.ToPixels;
            switch (it.Renderer)
            {
                case Image img:
                {
                    var colour = img.color * it.Tint;
                    if (colour.a <= 0) break;
                    Rl.PushTransform(toPixels);
                    _items.Draw(img, colour);
                    Rl.PopTransform();
                    break;
                }
                case TextLabel label:
                    if (label.color.a * it.Tint.a <= 0) break;
                    _text.Draw(label, toPixels, it.Tint);
                    break;
            }
        }
        if (scissor) Raylib.EndScissorMode();
    }
}
