/*
 * Groups link texts by service, plus one called more; a link left unset is null.
 */
namespace ZizuzirUru.Protocol.Records;

public class ShareLinks
{
    public string? facebook;
    public string? gplus;
    public string? instagram;
    public string? youtube;
    public string? more;
    public string? whatsapp;
}
