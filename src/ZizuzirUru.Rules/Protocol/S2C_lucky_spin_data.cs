/*
 * Spin result as an index, so reward order must match on both sides.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_lucky_spin_data
{
    public int award_index;
}
