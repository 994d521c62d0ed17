using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zvz.Platform.Core;

/// <summary>What the engine reads off a component's class by name: fields for copies and pictures, methods for hooks and calls.</summary>
/// <remarks>
/// The published build is trimmed and compiled ahead of time. <see cref="Component"/> carries
/// <see cref="Members"/> as its class annotation, so every component class keeps these members and
/// <c>GetType()</c> of a component may be searched for them.
/// </remarks>
internal static class ComponentClass
{
    public const DynamicallyAccessedMemberTypes Members =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The instance fields of the class and of its bases below <see cref="Component"/>, the class's own first.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "every class between a component's own and Component derives from Component, whose annotation keeps their fields")]
    public static List<FieldInfo> FieldsBelowComponent([DynamicallyAccessedMembers(Members)] Type type)
    {
        var list = new List<FieldInfo>();
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
            list.AddRange(t.GetFields(Declared));
        return list;
    }

    /// <summary>The first instance method with this name and number of parameters, from the class up through its bases.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "the bases of a component's class down to Component are components and keep their methods; above it is only object")]
    public static MethodInfo? FindMethod([DynamicallyAccessedMembers(Members)] Type type, string name, int parameterCount)
    {
        for (Type? t = type; t != null; t = t.BaseType)
            foreach (var m in t.GetMethods(Declared))
                if (m.Name == name && m.GetParameters().Length == parameterCount) return m;
        return null;
    }
}
