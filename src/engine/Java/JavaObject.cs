namespace Tumbolino.Engine;

/// <summary>A Java class, for its static members. Throws <see cref="JavaException"/> when there is no such class.</summary>
public sealed class JavaClass(string name)
{
    private readonly Type _type = JavaBridge.FindClass(name);

    public void Call(string method, params object?[]? arguments) => JavaBridge.Invoke(_type, null, method, arguments);

    public T Call<T>(string method, params object?[]? arguments) =>
        JavaBridge.Convert<T>(JavaBridge.Invoke(_type, null, method, arguments));

    /// <summary>Reads a static field.</summary>
    public T Get<T>(string field) => JavaBridge.Convert<T>(JavaBridge.ReadField(_type, null, field));

    /// <summary>Constructs an object of the class.</summary>
    public JavaObject New(params object?[]? arguments) => new(JavaBridge.Invoke(_type, null, null, arguments)!);
}

/// <summary>A Java object. Ask for <see cref="JavaObject"/> as the result of a call that returns another one.</summary>
public sealed class JavaObject
{
    internal JavaObject(object instance) => Instance = instance;

    internal object Instance { get; }

    public void Call(string method, params object?[]? arguments) => JavaBridge.Invoke(Instance.GetType(), Instance, method, arguments);

    public T Call<T>(string method, params object?[]? arguments) =>
        JavaBridge.Convert<T>(JavaBridge.Invoke(Instance.GetType(), Instance, method, arguments));

    /// <summary>Reads a field.</summary>
    public T Get<T>(string field) => JavaBridge.Convert<T>(JavaBridge.ReadField(Instance.GetType(), Instance, field));

    public override bool Equals(object? obj) => obj is JavaObject other && Instance.Equals(other.Instance);

    public override int GetHashCode() => Instance.GetHashCode();
}

/// <summary>A C# implementation of a Java interface. Java code calls its public methods by name, on any thread.</summary>
public abstract class JavaProxy(string javaInterface)
{
    public string JavaInterface => javaInterface;

    public object? Invoke(string method, params object?[]? arguments) => JavaBridge.Invoke(GetType(), this, method, arguments);
}
