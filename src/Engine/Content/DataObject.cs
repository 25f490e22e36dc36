using System.Text;

namespace Engine.Content;

/// <summary>A data asset: named JSON text that game code maps into its own record.</summary>
public sealed class DataObject
{
    public DataObject(string name, string json)
    {
        Name = name ?? string.Empty;
        Json = json ?? string.Empty;
    }

    public string Name { get; }

    public string Json { get; }

    public static DataObject FromBytes(string name, byte[] bytes) => new(name, Encoding.UTF8.GetString(bytes));

    public override string ToString() => Name;
}
