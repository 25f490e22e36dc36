/*
 * Names the table's columns, spelled like the fields of PayPalCardVO; isVideo has a small first
 * letter, unlike Output's IsVideo.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "PayPalCard" table.</summary>
public static class PayPalCardVOField
{
    public const string HistoryValue = "HistoryValue";
    public const string DropValue = "DropValue";
    public const string BrushValue = "BrushValue";
    public const string CardValue = "CardValue";
    public const string isVideo = "isVideo";
}
