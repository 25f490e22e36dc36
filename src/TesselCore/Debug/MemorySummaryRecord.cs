namespace TesselCore.Debug;

/// <summary>One type's line of a memory summary: how many loaded objects and their bytes.</summary>
public sealed class MemorySummaryRecord
{
    public MemorySummaryRecord(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count { get; set; }

    public long Size { get; set; }
}
