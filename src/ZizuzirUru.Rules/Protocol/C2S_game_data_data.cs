namespace ZizuzirUru.Rules.Protocol;

/// <summary>The saved game data the game sends: the members that changed, an open object.</summary>
public class C2S_game_data_data
{
    /// <summary>Every member, in the order sent.</summary>
    public List<KeyValuePair<string, AnyJson>>? members;
}
