/*
 * Calls component methods by name through reflection and keeps the lookups in two static
 * dictionaries shared by the whole process. Find maps a type, name and argument count to a method,
 * and CallableOf maps that method to its parameters and invoker. SendMessage picks a method on
 * each component and hands it to CallWith, which uses the invoker directly when the argument fits
 * and otherwise goes through Call and Convert. DelayedCalls pairs Find with Call, while
 * SceneWiring selects its button targets with HasPublic.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Zvz.Platform.Core;

namespace Zvz.Platform.Timing;

/// <summary>Finds a component's methods by name (routines, delayed calls, bindings, messages) and remembers them.</summary>
internal static class MethodCache
{
    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();
    private static readonly ConcurrentDictionary<MethodInfo, Callable> Callables = new();

    /// <summary>A found method with what a call needs, looked up once: its parameters and a direct invoker.</summary>
    private sealed class Callable(MethodInfo method)
    {
        public readonly ParameterInfo[] Parameters = method.GetParameters();
        public readonly MethodInvoker Invoker = MethodInvoker.Create(method);
    }

    private static Callable CallableOf(MethodInfo m) => Callables.GetOrAdd(m, static m => new Callable(m));

    public static MethodInfo? Find([DynamicallyAccessedMembers(ComponentClass.Members)] Type type, string name, int argCount)
    {
        var key = (type, name, argCount);
        if (Cache.TryGetValue(key, out var found)) return found;
        // A miss is stored as null, so asking again for a name the type lacks also skips the
        // search.
        return Cache[key] = ComponentClass.FindMethod(type, name, argCount);
    }

    public static bool HasPublic([DynamicallyAccessedMembers(ComponentClass.Members)] Type type, string name, int argCount)
    {
        // Tests just the one method that Find returns; if that is not public the answer is false,
        // with no search for another overload.
        var m = Find(type, name, argCount);
        return m != null && m.IsPublic;
    }

    public static IEnumerator<Wait> InvokeRoutine(Component c, string name, object?[] args)
    {
        var m = Find(c.GetType(), name, args.Length)
                ?? throw new InvalidOperationException($"{c.GetType().Name} has no routine '{name}' taking {args.Length} argument(s)");
        // Checked before the call, so a method with another return type throws without having run.
        if (!typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType))
            throw new InvalidOperationException($"{c.GetType().Name}.{name} is not a routine: it must return IEnumerator<Wait>");
        return (IEnumerator<Wait>)m.Invoke(c, Convert(m, args))!;
    }

    public static object? Call(Component c, MethodInfo m, object?[] args)
    {
        var callable = CallableOf(m);
        try
        {
            if (args.Length == 0 && callable.Parameters.Length == 0) return callable.Invoker.Invoke(c);
            return m.Invoke(c, Convert(m, args));
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the method's own exception with its stack trace, so DelayedCalls.RunDue
            // reports that and not the reflection wrapper. The throw below is not reached.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Calls a method of no parameters, or of one given <paramref name="argument"/>, without an argument array
    /// when none is needed.</summary>
    private static void CallWith(Component c, MethodInfo m, object? argument)
    {
        var callable = CallableOf(m);
        if (callable.Parameters.Length == 0) { Call(c, m, Array.Empty<object?>()); return; }
        var want = callable.Parameters[0].ParameterType;
        if (argument == null || want.IsInstanceOfType(argument))
        {
            try { callable.Invoker.Invoke(c, argument); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }
            return;
        }
        // The argument needs converting: an int 5 for a float parameter fails the type test above,
        // and Convert makes it 5f.
        Call(c, m, new[] { argument });
    }

    /// <summary>Calls the method on every component of the object that has it; a miss everywhere logs one warning.</summary>
    public static void SendMessage(SceneObject obj, string name, object? argument, Log? log)
    {
        bool found = false;
        var comps = obj.components;
        // Count is read again on each turn, and no enumerator is held that a called method could
        // invalidate by changing the list.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            // A null argument prefers the parameterless method and falls back to one that receives
            // null. Any other argument needs a one-parameter method, so a parameterless one counts
            // as a miss.
            var m = argument == null ? (Find(c.GetType(), name, 0) ?? Find(c.GetType(), name, 1)) : Find(c.GetType(), name, 1);
            if (m == null) continue;
            found = true;
            CallWith(c, m, argument);
        }
        if (!found) log?.Warning($"'{obj.name}' has no component with a method '{name}'");
    }

    private static object?[] Convert(MethodInfo m, object?[] args)
    {
        if (args.Length == 0) return args;
        var ps = CallableOf(m).Parameters;
        var result = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var want = ps[i].ParameterType;
            var a = args[i];
            if (a == null || want.IsInstanceOfType(a)) { result[i] = a; continue; }
            // ChangeType rounds halves to the even number, so 2.5 becomes 2 for an int parameter,
            // and it throws on text that does not parse. Enum parameters are not primitive and end
            // in the exception below.
            if (a is IConvertible && (want.IsPrimitive || want == typeof(string) || want == typeof(decimal)))
                result[i] = System.Convert.ChangeType(a, want, System.Globalization.CultureInfo.InvariantCulture);
            else
                throw new InvalidOperationException($"{m.DeclaringType?.Name}.{m.Name}: argument {i} is a {a.GetType().Name}, not a {want.Name}");
        }
        return result;
    }
}
