/*
 * Holds three string keys as compile-time constants, each equal to its own name.
 */
namespace ZizuzirUru.Protocol.Records;

public static class Rank_V2_Const
{
    public const string credit = "credit";
    public const string max_score = "max_score";
    public const string commission = "commission";
}
