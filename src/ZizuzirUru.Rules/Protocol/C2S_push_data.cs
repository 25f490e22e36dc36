namespace ZizuzirUru.Rules.Protocol;

public class C2S_push_data
{
    public string? type;
    public string? content;

    /// <summary>Left out of the message when the caller gives none.</summary>
    public string? title;
    public int start;

    /// <summary>0 unless the push repeats.</summary>
    public int end;

    /// <summary>0 for a single delivery.</summary>
    public int interval;
}
