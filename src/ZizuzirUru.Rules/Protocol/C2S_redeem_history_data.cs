/*
 * Asks for redeem history of one coin type, "PP" unless the caller changes it.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_redeem_history_data
{
    public string? type = "PP";
}
