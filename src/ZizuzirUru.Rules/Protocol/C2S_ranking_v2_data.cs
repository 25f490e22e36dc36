/*
 * Asks for a named ranking and season; personal_only starts false and cnt at 0.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_ranking_v2_data
{
    public string? name;
    public string? season;
    public bool personal_only;
    public int cnt;
}
