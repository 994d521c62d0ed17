/*
 * Walks object trees and gathers the pictures they refer to into one set. Visit handles each
 * object once, taking an Image's sprite, an Animator's key pictures, and then either the list from
 * IPicturesAhead or the values of the fields that FieldsOf picks. Add sorts those values and calls
 * Visit again for a template, so templates held by templates are followed too. The field lists are
 * cached per component type and shared between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Scenes;

/// <summary>Every picture a tree can show: images, animation keys, and pictures held in component settings (world looks, templates).</summary>
public static class PictureCollector
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static HashSet<Picture> Collect(IEnumerable<SceneObject> roots)
    {
        var set = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var r in roots) Visit(r, set, seen);
        return set;
    }

    private static void Visit(SceneObject root, HashSet<Picture> set, HashSet<SceneObject> seen)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            // Stops the recursion when templates refer to themselves or to each other.
            if (!seen.Add(o)) continue;
            foreach (var c in o.components)
            {
                if (c is Image { sprite: { } p }) set.Add(p);
                if (c is Animator a) CollectAnimator(a, set);
                if (c is IPicturesAhead ahead)
                {
                    foreach (var x in ahead.PicturesAhead()) Add(x, set, seen);
                    // Skips the field scan, which would bring back the pictures the component
                    // chose to leave out.
                    continue;
                }
                foreach (var f in FieldsOf(c)) Add(f.GetValue(c), set, seen);
            }
        }
    }

    private static void Add(object? value, HashSet<Picture> set, HashSet<SceneObject> seen)
    {
        switch (value)
        {
            case Picture p: set.Add(p); break;
            // An object that already has an engine is not followed from here; only detached ones
            // count as templates.
            case SceneObject template when template.Engine == null: Visit(template, set, seen); break;
            // Looks one level down: a list of pictures is read, but lists inside a list are not
            // opened.
            case IEnumerable e:
                foreach (var x in e)
                {
                    if (x is Picture pp) set.Add(pp);
                    else if (x is SceneObject t && t.Engine == null) Visit(t, set, seen);
                }
                break;
        }
    }

    private static void CollectAnimator(Animator a, HashSet<Picture> set)
    {
        foreach (var clip in a.Clips())
            foreach (var t in clip.Tracks)
                if (t.Property == AnimProperty.Picture)
                    foreach (var k in t.Keys)
                        if (k.Picture != null) set.Add(k.Picture);
    }

    /// <summary>The fields of the component's class that can hold pictures or templates.</summary>
    private static FieldInfo[] FieldsOf(Component c)
    {
        var type = c.GetType();
        if (Fields.TryGetValue(type, out var known)) return known;
        // The declared type decides, so a field declared as object is left out whatever it holds.
        // String is enumerable too and is ruled out by name.
        return Fields[type] = ComponentClass.FieldsBelowComponent(type)
            .Where(f => f.FieldType == typeof(Picture) || f.FieldType == typeof(SceneObject)
                        || (f.FieldType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(f.FieldType)))
            .ToArray();
    }
}
