using System.Numerics;
using Zvz.Platform.Core;

namespace Zvz.Platform.Backends.Window;

/// <summary>Where the 16:9 canvas sits inside the window: the largest centred rectangle that fits, black bars around it.</summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var canvas = Layout.CanvasSize;
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0);
        float scale = MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y);
        float w = canvas.X * scale, h = canvas.Y * scale;
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => Width / Layout.CanvasSize.X;

    /// <summary>A window pixel (y down) as a canvas point (origin at the centre, y up). Points on the bars land outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 windowPixel)
    {
        var canvas = Layout.CanvasSize;
        if (Width <= 0 || Height <= 0) return new Vector2(float.NaN, float.NaN);
        float s = Scale;
        float cx = (windowPixel.X - X) / s - canvas.X / 2;
        float cy = canvas.Y / 2 - (windowPixel.Y - Y) / s;
        return new Vector2(cx, cy);
    }
}
