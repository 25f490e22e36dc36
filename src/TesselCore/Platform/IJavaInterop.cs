namespace TesselCore.Platform;

/// <summary>
/// The least of Java interop the bridges need: open a class, read a static object field, call an instance or a
/// static method with typed arguments. A phone build binds it to JNI; tests plug in a fake. Every call may throw.
/// </summary>
public interface IJavaInterop
{
    JavaHandle? FindClass(string className);

    JavaHandle? GetStaticObjectField(JavaHandle javaClass, string fieldName);

    void CallVoid(JavaHandle target, string method, JavaArg[] args);

    /// <summary>T is bool, int or string.</summary>
    T? Call<T>(JavaHandle target, string method, JavaArg[] args);

    void CallStaticVoid(JavaHandle javaClass, string method, JavaArg[] args);

    T? CallStatic<T>(JavaHandle javaClass, string method, JavaArg[] args);
}
