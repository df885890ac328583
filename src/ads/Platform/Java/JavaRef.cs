namespace Ostravine.Ads.Platform;

/// <summary>A Java object, or a Java class when its static members are wanted.</summary>
public sealed class JavaRef(JavaBridge bridge, string className)
{
    public string ClassName => className;

    /// <summary>Returns the method's result, or null when it has none.</summary>
    public JavaRef? Invoke(string method, params object?[] arguments) =>
        bridge.Answer(new JavaCall(className, method, arguments));

    /// <summary>Calls a method that is known to return an object.</summary>
    public JavaRef Ask(string method, params object?[] arguments) =>
        Invoke(method, arguments) ?? throw new InvalidOperationException($"{className}.{method} returned nothing.");

    /// <summary>Calls the one overload of that type signature, with arguments that are already on the Java side.</summary>
    public void InvokeExact(string method, string signature, JavaArguments arguments) =>
        bridge.Answer(new JavaCall(className, method, arguments.Values, signature));

    public JavaRef? ReadField(string field) => Invoke(field);

    public override string ToString() => className;
}

/// <summary>One crossing of the bridge: a method call, or the reading of a field.</summary>
public sealed record JavaCall(string ClassName, string Member, IReadOnlyList<object?> Arguments, string? Signature = null);

/// <summary>Arguments converted for a raw call. The Java side holds them until they are disposed of.</summary>
public sealed class JavaArguments(IReadOnlyList<object?> values, Action free) : IDisposable
{
    internal IReadOnlyList<object?> Values => values;

    public void Dispose() => free();
}

/// <summary>An object of ours that the Java side sees as an implementation of one of its interfaces.</summary>
public abstract class JavaListener(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>A call from the Java side, on any thread.</summary>
    public abstract void Receive(string method, params object?[] arguments);
}
