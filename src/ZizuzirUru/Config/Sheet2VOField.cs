namespace ZizuzirUru.Config;

/// <summary>Column names of the "Sheet2" table: it has no own columns.</summary>
public static class Sheet2VOField
{
}
