namespace ZizuzirUru.Channel;

/// <summary>The share texts handed to the platform's share sheet, as JSON in this member order.</summary>
#pragma warning disable IDE1006, CA1051 // wire names shared with the platform side
public class ShareContentData
{
    public string? whatsapp;
    public string? more;
}
#pragma warning restore IDE1006, CA1051
