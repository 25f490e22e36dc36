namespace ZizuzirUru.Channel;

/// <summary>The share texts handed to the platform's share sheet, as JSON in this member order.</summary>
public class ShareContentData
{
    public string? whatsapp;
    public string? more;
}
