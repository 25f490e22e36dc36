/*
 * Tells friend rows apart; the numbers are explicit, so keep them when adding values.
 */
namespace ZizuzirUru.Rules.Protocol;

public enum SpecCoinRedeenItemType
{
    robot = 0,
    friend = 1,
    preFriend = 2,
}
