namespace ZizuzirUru.Config;

/// <summary>Keys of the language table's rows that the game looks up by key.</summary>
public static class LangueVOSKey
{
    public const string Not_enough_diamonds = "Not enough diamonds";
    public const string Please_input_correct_code = "Please input correct code";
    public const string Inventory_shortage = "Inventory shortage";
    public const string exchange_sdk5 = "exchange_sdk5";
    public const string exchange_sdk7 = "exchange_sdk7";
    public const string exchange_sdk8 = "exchange_sdk8";
    public const string exchange_tips1 = "exchange_tips1";
    public const string invite_1 = "invite_1";
}
