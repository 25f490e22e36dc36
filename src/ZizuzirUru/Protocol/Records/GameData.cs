namespace ZizuzirUru.Protocol.Records;

/// <summary>The player's game data record carried by the login reply.</summary>
public class GameData
{
    public long data_ver;
}
