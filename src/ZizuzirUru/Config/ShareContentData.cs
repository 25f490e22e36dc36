namespace ZizuzirUru.Config;

/// <summary>The two share texts handed to the platform.</summary>
public class ShareContentData
{
    public string? whatsapp;
    public string? more;
}
