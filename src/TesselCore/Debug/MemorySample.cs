namespace TesselCore.Debug;

/// <summary>One object in a memory sample: its name, type, size, and whether it looks like a duplicate.</summary>
public sealed class MemorySample
{
    public MemorySample(string name, string type, long size)
    {
        Name = name;
        Type = type;
        Size = size;
    }

    public string Name { get; }

    public string Type { get; }

    public long Size { get; }

    public bool Highlight { get; set; }
}
