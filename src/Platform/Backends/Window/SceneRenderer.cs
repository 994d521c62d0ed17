using System.Numerics;
using Raylib_cs;
using Image = Zvz.Platform.Widgets.Image;
using Zvz.Platform.Core;
using Zvz.Platform.Rendering;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Backends.Window;

/// <summary>Draws a frame's draw list: each item under its own transform, inside the canvas's box, clipped items under a narrower scissor.</summary>
internal sealed class SceneRenderer
{
    private readonly ItemPainter _items;
    private readonly TextPainter _text;

    public SceneRenderer(ItemPainter items, TextPainter text)
    {
        _items = items;
        _text = text;
    }

    /// <summary>Draws the items in order onto the surface being drawn (the window, or a picture of the canvas), the
    /// canvas filling <paramref name="view"/>'s box; nothing falls outside that box.</summary>
    public void Draw(ReadOnlySpan<DrawItem> items, in CanvasTransform view)
    {
        // mirrored objects turn their quads around; nothing here has a back side to hide
        Rlgl.DisableBackfaceCulling();
        bool hidden = false;
        var clip = new Vector4(float.NaN);
        Scissor(view.ScissorBox(CanvasBounds.None), ref hidden);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (it.Clip != clip)
            {
                clip = it.Clip;
                Raylib.EndScissorMode();
                Scissor(view.ScissorBox(clip), ref hidden);
            }
            if (hidden) continue;
            var toPixels = it.World * view.ToPixels;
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
        Raylib.EndScissorMode();
    }

    /// <summary>Draws only inside the box from now on; an empty box hides what follows.</summary>
    private static void Scissor((int X, int Y, int W, int H) box, ref bool hidden)
    {
        hidden = box.W <= 0 || box.H <= 0;
        if (!hidden) Raylib.BeginScissorMode(box.X, box.Y, box.W, box.H);
    }
}
