namespace ZizuzirUru.Config;

/// <summary>Column names of the "Paid" table: it has no own columns.</summary>
public static class PaidVOField
{
}
