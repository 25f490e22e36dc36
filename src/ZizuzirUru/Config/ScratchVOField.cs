namespace ZizuzirUru.Config;

/// <summary>Column names of the "Scratch" table: it has no own columns.</summary>
public static class ScratchVOField
{
}
