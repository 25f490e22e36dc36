using System.ComponentModel;
using System.Reflection;

namespace TesselCore.Data.Format;

/// <summary>Enumeration names, values and descriptions.</summary>
public static class EnumUtil
{
    public static string? GetDescription(Enum value)
    {
        var name = Enum.GetName(value.GetType(), value);
        return name == null ? null : value.GetType().GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description;
    }

    public static T Parse<T>(string name)
        where T : struct, Enum => Enum.Parse<T>(name, ignoreCase: false);

    public static Type GetUnderlyingType(Type enumType) => Enum.GetUnderlyingType(enumType);

    public static string[] GetNames(Type enumType) => Enum.GetNames(enumType);
}
