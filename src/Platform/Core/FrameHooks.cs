/*
 * Finds by reflection which hooks a component's type overrides and returns them as flags; Of
 * answers from the Known cache, and a type missing there goes through Find and Overrides first.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zvz.Platform.Core;

/// <summary>Which per-frame hooks a component's class overrides; only those components are called each frame.</summary>
internal static class FrameHooks
{
    [Flags]
    internal enum Kind { None = 0, EveryFrame = 1, UserInterface = 2 }

    private static readonly ConcurrentDictionary<Type, Kind> Known = new();

    public static Kind Of(Component c)
    {
        var type = c.GetType();
        if (Known.TryGetValue(type, out var kind)) return kind;
        return Known[type] = Find(type);
    }

    private static Kind Find([DynamicallyAccessedMembers(ComponentClass.Members)] Type t)
    {
        var kind = Kind.None;
        if (Overrides(t, nameof(Component.EveryFrame))) kind |= Kind.EveryFrame;
        if (Overrides(t, nameof(Component.UserInterfaceEvent))) kind |= Kind.UserInterface;
        return kind;
    }

    private static bool Overrides([DynamicallyAccessedMembers(ComponentClass.Members)] Type t, string hook)
    {
        // The lookup gives the most derived parameterless method, so its declaring type stays
        // Component until a class below overrides it; an override inherited from a middle class
        // counts too.
        var m = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
