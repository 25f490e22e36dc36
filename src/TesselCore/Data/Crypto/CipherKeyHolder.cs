namespace TesselCore.Data.Crypto;

/// <summary>The key and initialisation vector of the protocol and data cipher, taken from the app secrets.</summary>
public static class CipherKeyHolder
{
    private static string? keyValue;
    private static string? ivValue;

    public static string key
    {
        get => keyValue ??= AppSecrets.CipherKey;
        set => keyValue = value;
    }

    public static string iv
    {
        get => ivValue ??= AppSecrets.CipherIv;
        set => ivValue = value;
    }
}
