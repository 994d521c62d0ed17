using System.Globalization;
using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Rendering;
using Zvz.Platform.Widgets;

namespace Zvz.Desktop.Autoplay;

/// <summary>What a player can see of the running game: which objects are on screen, their pictures and labels, and
/// whether a tap at a button's centre would reach it through the same hit test as a real tap.</summary>
/// <remarks>Objects are looked up by name and path once per scene; the drawing order is rebuilt at most once a frame,
/// and only when a tap is being considered.</remarks>
internal sealed class ScreenView
{
    private readonly Engine _engine;
    private readonly Dictionary<string, SceneObject?> _found = new(StringComparer.Ordinal);
    private readonly Dictionary<(SceneObject, string), SceneObject?> _descendants = new();
    private readonly HitList _drawn = new();
    private bool _drawnIsCurrent;

    public ScreenView(Engine engine)
    {
        _engine = engine;
        engine.Scenes.Switched += _ => Forget();
    }

    public string Scene => _engine.CurrentScene.name;

    /// <summary>The screen changed: the drawing order is read again when next needed.</summary>
    public void NewFrame() => _drawnIsCurrent = false;

    private void Forget()
    {
        _drawn.Clear();
        _found.Clear();
        _descendants.Clear();
        _drawnIsCurrent = false;
    }

    /// <summary>The object at the end of this path (as the game finds objects), or null.</summary>
    public SceneObject? Find(string path)
    {
        if (_found.TryGetValue(path, out var o) && (o == null || !o.IsDestroyed)) return o;
        o = _engine.Find(path);
        _found[path] = o;
        return o;
    }

    /// <summary>The first object of this name below <paramref name="root"/>, depth first.</summary>
    public SceneObject? Below(SceneObject root, string name)
    {
        var key = (root, name);
        if (_descendants.TryGetValue(key, out var o) && (o == null || !o.IsDestroyed)) return o;
        o = null;
        foreach (var d in root.SelfAndDescendants())
        {
            if (d != root && d.name == name) { o = d; break; }
        }
        _descendants[key] = o;
        return o;
    }

    public static bool Shown(SceneObject? o) => o != null && !o.IsDestroyed && o.activeInHierarchy;

    public bool Shows(string path) => Shown(Find(path));

    /// <summary>A tap at the button's centre would press it: it is on, interactive, and nothing lies over it.</summary>
    public bool Tappable(SceneObject? o)
    {
        if (!Shown(o)) return false;
        var button = o!.Get<Button>();
        if (button == null || !button.interactable) return false;
        return ButtonUnder(DrawList.CentreOf(o)) == button;
    }

    public bool Tappable(string path) => Tappable(Find(path));

    /// <summary>The button a tap at this canvas point would press, if any.</summary>
    public Button? ButtonUnder(Vector2 point)
    {
        if (!_drawnIsCurrent)
        {
            _drawn.Build(_engine);
            _drawnIsCurrent = true;
        }
        return _drawn.ButtonAt(point);
    }

    /// <summary>The picture an image shows, or null.</summary>
    public static Picture? PictureOf(SceneObject? o) => o?.Get<Image>() is { enabled: true } img ? img.sprite : null;

    /// <summary>The number at the end of a picture's name of this kind: "w2/ingredient/5" is ingredient 5.</summary>
    public static int? Numbered(Picture? picture, string kind)
    {
        if (picture == null) return null;
        var name = picture.Name;
        var mark = "/" + kind + "/";
        int at = name.IndexOf(mark, StringComparison.Ordinal);
        if (at < 0) return null;
        return int.TryParse(name.AsSpan(at + mark.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>The world a picture belongs to, from its name ("w3/restaurant" is the third world).</summary>
    public static int? WorldOf(Picture? picture)
    {
        if (picture == null || picture.Name.Length < 3 || picture.Name[0] != 'w' || picture.Name[2] != '/') return null;
        return picture.Name[1] is >= '1' and <= '3' ? picture.Name[1] - '0' : null;
    }

    /// <summary>A label's text as the player reads it, without its colour tags.</summary>
    public string Text(string path) => Find(path)?.Get<TextLabel>() is { } label ? Log.StripTags(label.text) : "";

    /// <summary>A label that shows a whole number, or null when it does not.</summary>
    public int? Number(string path) =>
        int.TryParse(Text(path).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>A label of the form "a/b" (a score against a goal).</summary>
    public (int Have, int Need)? Fraction(string path)
    {
        var parts = Text(path).Split('/');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var a)) return null;
        if (!int.TryParse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var b)) return null;
        return (a, b);
    }

    /// <summary>A clock label "mm:ss" in seconds, or null.</summary>
    public int? Seconds(string path)
    {
        var parts = Text(path).Split(':');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var m)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var s)) return null;
        return m * 60 + s;
    }
}
