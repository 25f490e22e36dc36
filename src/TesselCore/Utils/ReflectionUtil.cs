using System.Reflection;

namespace TesselCore.Utils;

/// <summary>Name-based lookups that answer null instead of failing when a name does not resolve.</summary>
public static class ReflectionUtil
{
    /// <summary>Types of the named loaded assembly that carry the attribute themselves; null when there are none.</summary>
    public static List<Type>? FindTypesWithAttribute(Type attributeType, string assemblyName)
    {
        var assembly = AppDomain.CurrentDomain.GetAssemblies()
            .FirstOrDefault(a => string.Equals(a.GetName().Name, assemblyName, StringComparison.Ordinal));
        if (assembly == null)
        {
            return null;
        }

        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }

        var found = new List<Type>();
        foreach (var type in types)
        {
            if (type != null && type.IsDefined(attributeType, false))
            {
                found.Add(type);
            }
        }

        return found.Count > 0 ? found : null;
    }

    /// <summary>Calls the delegate held in a static field, public or not; null when anything is missing.</summary>
    public static object? InvokeStaticDelegate(Type type, string fieldName, object?[]? args)
    {
        var field = type.GetField(fieldName, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        if (field?.GetValue(null) is not Delegate callable)
        {
            return null;
        }

        return callable.DynamicInvoke(args);
    }
}
