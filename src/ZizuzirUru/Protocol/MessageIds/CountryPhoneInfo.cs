namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>One country of the phone entry: its dial code (without "+"), ISO short name and name.</summary>
public sealed record CountryPhoneInfo(string phoneCode, string shortName, string name)
{
    public string dialCode => phoneCode;

    public string countryShortName => shortName;

    public string countryName => name;
}
