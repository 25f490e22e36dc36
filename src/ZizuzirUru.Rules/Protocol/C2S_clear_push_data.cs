/*
 * Lists push types to clear; the list starts empty, so callers can add at once.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_clear_push_data
{
    public List<string>? types = new();
}
