namespace Zvz.Platform.Host;

/// <summary>A class of the host, by name: its static fields and methods, and new objects of it.</summary>
public abstract class HostClass
{
    protected HostClass(string name) => Name = name;

    public string Name { get; }

    public abstract object? GetStatic(string field);
    public abstract object? CallStatic(string method, params object?[] args);
    public abstract HostObject New(params object?[] args);

    public T GetStatic<T>(string field) => (T)GetStatic(field)!;
    public T CallStatic<T>(string method, params object?[] args) => (T)CallStatic(method, args)!;
}

/// <summary>An object of the host: method calls by name.</summary>
public abstract class HostObject
{
    protected HostObject(string className) => ClassName = className;

    public string ClassName { get; }

    public abstract object? Call(string method, params object?[] args);
    public T Call<T>(string method, params object?[] args) => (T)Call(method, args)!;
}
