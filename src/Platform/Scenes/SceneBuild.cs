using System.Collections;
using System.Numerics;
using Zvz.Platform.Animation;
using Zvz.Platform.Audio;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Scenes;

/// <summary>The declarative builder scene definitions are written with (<c>using static Zvz.Platform.Scenes.SceneBuild;</c>).</summary>
/// <remarks>
/// <c>Obj(name, parts...)</c> takes, in any order: child objects (or sequences of them from loops), components,
/// a <see cref="RectSpec"/>, <see cref="Inactive"/>, and <c>Action&lt;SceneObject&gt;</c> for anything else.
/// Button targets and object references are paths, resolved when the scene is put together.
/// </remarks>
public static class SceneBuild
{
    /// <summary>Marks an object as inactive in the scene data.</summary>
    public static readonly object Inactive = new InactiveMarker();

    private sealed class InactiveMarker { }

    public static SceneObject Obj(string name, params object?[] parts)
    {
        var o = new SceneObject(name);
        foreach (var p in parts) Apply(o, p);
        // A button is pressed through its own picture, so that picture is always a click target.
        if (o.Get<Button>() != null && o.Get<Graphic>() is { } g) g.raycastTarget = true;
        return o;
    }

    private static void Apply(SceneObject o, object? part)
    {
        switch (part)
        {
            case null: break;
            case SceneObject child: child.SetParent(o); break;
            case Component c: o.AddComponent(c); break;
            case RectSpec r: r.ApplyTo(o.Layout); break;
            case InactiveMarker: o.SetActive(false); break;
            case Action<SceneObject> configure: configure(o); break;
            case WireSpec w: o.Wire(w.Wire); break;
            case IEnumerable many and not string:
                foreach (var x in many) Apply(o, x);
                break;
            default: throw new ArgumentException($"scene data of '{o.name}': cannot use a {part.GetType().Name} as a part of an object");
        }
    }

    // ---- rectangles ----

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>Centred in the parent, pivot at the centre, at (x, y) with a size.</summary>
    public static RectSpec At(float x, float y, float w, float h) => new(Half, Half, new(x, y), new(w, h), Half);

    /// <summary>Anchored at a point of the parent (0..1 each way), with its own pivot.</summary>
    public static RectSpec Anchor(float ax, float ay, float x, float y, float w, float h, float px = 0.5f, float py = 0.5f) =>
        new(new(ax, ay), new(ax, ay), new(x, y), new(w, h), new(px, py));

    /// <summary>Stretched over the whole parent.</summary>
    public static RectSpec Fill() => new(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Half);

    /// <summary>Stretched over the parent, inset by the given margins.</summary>
    public static RectSpec FillInset(float left, float bottom, float right, float top) =>
        new(Vector2.Zero, Vector2.One, new((left - right) / 2, (bottom - top) / 2), new(-(left + right), -(bottom + top)), Half);

    // ---- widgets ----

    public static Image Img(Picture? picture, Color? color = null, bool clickTarget = false) =>
        new() { sprite = picture, color = color ?? Color.white, raycastTarget = clickTarget, type = picture is { Border.Left: > 0 } ? ImageType.Sliced : ImageType.Simple };

    /// <summary>A plain coloured rectangle (a dim, a backing), optionally blocking clicks.</summary>
    public static Image Panel(Color color, bool clickTarget = true) => new() { color = color, raycastTarget = clickTarget };

    public static Image Filled(Picture? picture, FillMethod method, float amount = 1f, int origin = 0, Color? color = null) =>
        new() { sprite = picture, color = color ?? Color.white, fillMethod = method, fillAmount = amount, fillOrigin = origin, raycastTarget = false };

    public static TextLabel Label(string text, float size = 48, Color? color = null, TextAlignment align = TextAlignment.Center,
        Color? outline = null, bool bold = true, float outlineWidth = 3) =>
        new() { text = text, fontSize = size, color = color ?? Color.white, alignment = align, outlineColor = outline, bold = bold, outlineWidth = outlineWidth };

    public static Button Btn(params ClickBinding[] bindings)
    {
        var b = new Button();
        b.onClick.AddRange(bindings);
        return b;
    }

    /// <summary>A click binding: the method of the component on the object at <paramref name="targetPath"/>, with an optional argument.</summary>
    public static ClickBinding Call(string targetPath, string method, object? argument = null) => new(targetPath, method, argument);

    /// <summary>An object argument given by path.</summary>
    public static ObjectPath ObjRef(string path) => new(path);

    public static AudioPlayer Sound(AudioClip? clip, bool loop = false, float volume = 1f) => new() { clip = clip, loop = loop, volume = volume };

    public static T Comp<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        configure?.Invoke(c);
        return c;
    }

    public static ScrollView Scroll(string contentPath, bool vertical = true, bool horizontal = false)
    {
        var s = new ScrollView { vertical = vertical, horizontal = horizontal };
        // resolved when the tree exists
        s.PendingContentPath = contentPath;
        return s;
    }

    // ---- animation ----

    public static Animator Anim(params object[] parts) => Anim(Animator.RestState, parts);

    public static Animator Anim(string defaultState, params object[] parts)
    {
        var a = new Animator { defaultState = defaultState };
        foreach (var p in parts)
        {
            switch (p)
            {
                case AnimState s: a.AddState(s); break;
                case AnimTransition t: a.AddTransition(t); break;
                case IEnumerable<AnimState> many: foreach (var s in many) a.AddState(s); break;
                default: throw new ArgumentException($"an animation player cannot take a {p.GetType().Name}");
            }
        }
        return a;
    }

    public static AnimState State(string name, AnimClip? clip = null, bool loop = false, string? next = null, float speed = 1f) =>
        new(name, clip, loop, next, speed);

    public static AnimTransition When(string from, string parameter, bool value, string to) => new(from, parameter, value, to);

    public static AnimClip Clip(float length = 0) => new(length);

    // ---- late wiring ----

    public sealed record WireSpec(Action<Func<string, SceneObject>> Wire);

    /// <summary>Code that runs when the scene is put together, with a lookup of object paths.</summary>
    public static WireSpec Wire(Action<Func<string, SceneObject>> wire) => new(wire);
}
