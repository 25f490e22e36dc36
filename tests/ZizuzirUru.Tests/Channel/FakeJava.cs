/*
 * Replaces the Java side for tests of the Android bridges, so no Java runtime is needed. Lookups
 * of a class or field give a handle whose description names it, or null when HasClass or HasField
 * is off. Instance and static calls both go through Record, which notes the call and may throw,
 * and calls with a result then look up Answers by method name.
 */
using TesselCore.Platform;

namespace ZizuzirUru.Tests.Channel;

/// <summary>Java interop that records every call and answers from a table, or throws for chosen methods.</summary>
public sealed class FakeJava : IJavaInterop
{
    public List<(string Target, string Method, JavaArg[] Args)> Calls { get; } = new();

    public Dictionary<string, object?> Answers { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Throwing { get; } = new(StringComparer.Ordinal);

    public bool HasClass { get; set; } = true;

    public bool HasField { get; set; } = true;

    public JavaHandle? FindClass(string className)
    {
        Calls.Add(("", "FindClass", [JavaArg.Of(className)]));
        return HasClass ? new JavaHandle("class " + className) : null;
    }

    public JavaHandle? GetStaticObjectField(JavaHandle javaClass, string fieldName)
    {
        Calls.Add((javaClass.Description, "GetStaticObjectField", [JavaArg.Of(fieldName)]));
        return HasField ? new JavaHandle("field " + fieldName) : null;
    }

    public void CallVoid(JavaHandle target, string method, JavaArg[] args) => Record(target, method, args);

    public T? Call<T>(JavaHandle target, string method, JavaArg[] args)
    {
        Record(target, method, args);
        // A method without an entry gives the default of T. The cast unboxes, so a stored answer
        // must have the exact type asked for: a boxed long fails when T is int.
        return Answers.TryGetValue(method, out var answer) ? (T?)answer : default;
    }

    public void CallStaticVoid(JavaHandle javaClass, string method, JavaArg[] args) => Record(javaClass, method, args);

    public T? CallStatic<T>(JavaHandle javaClass, string method, JavaArg[] args) => Call<T>(javaClass, method, args);

    /// <summary>The calls after opening the Java side, as "method(Type:value, ...)".</summary>
    public List<string> MethodCalls() => Calls
        .Where(c => c.Method is not ("FindClass" or "GetStaticObjectField"))
        .Select(c => c.Method + "(" + string.Join(", ", c.Args.Select(a => a.ToString())) + ")")
        .ToList();

    private void Record(JavaHandle target, string method, JavaArg[] args)
    {
        // The call is noted before the throw, so a failing call still shows up in Calls.
        Calls.Add((target.Description, method, args));
        if (Throwing.Contains(method))
        {
            throw new InvalidOperationException("java.lang.NoSuchMethodError: " + method);
        }
    }
}
