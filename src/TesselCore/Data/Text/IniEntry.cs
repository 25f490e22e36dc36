namespace TesselCore.Data.Text;

/// <summary>One key's value and the comment line written above it.</summary>
public sealed class IniEntry
{
    public string? value;
    public string? comment;

    public IniEntry()
    {
    }

    public IniEntry(string? value, string? comment)
    {
        this.value = value;
        this.comment = comment;
    }

    /// <summary>Replaces the value and the comment, each only when the new one is given.</summary>
    public void Set(string? newValue, string? newComment)
    {
        if (newValue != null)
        {
            value = newValue;
        }

        if (newComment != null)
        {
            comment = newComment;
        }
    }
}
