namespace TesselCore.Net;

/// <summary>
/// The key-value store the address weights live in. Points at the engine's preferences store once that is set
/// up; until then it keeps values for the process only.
/// </summary>
public static class NetPrefs
{
    private static readonly Dictionary<string, string> memory = new();

    public static Func<string, string>? GetStringProvider { get; set; }

    public static Action<string, string>? SetStringProvider { get; set; }

    public static Action<string>? DeleteKeyProvider { get; set; }

    public static string GetString(string key) =>
        GetStringProvider?.Invoke(key) ?? (memory.TryGetValue(key, out var value) ? value : string.Empty);

    public static void SetString(string key, string value)
    {
        if (SetStringProvider is { } set)
        {
            set(key, value);
            return;
        }

        memory[key] = value;
    }

    public static void DeleteKey(string key)
    {
        if (DeleteKeyProvider is { } delete)
        {
            delete(key);
            return;
        }

        memory.Remove(key);
    }
}
