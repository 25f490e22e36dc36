namespace ZizuzirUru.Rules.Protocol;

/// <summary>The preferences the game sends: the members that changed, an open object, and the version of its copy.</summary>
public class C2S_preferences_data
{
    /// <summary>The version of the copy; absent or no number, the stored version stands.</summary>
    public long? data_ver;

    /// <summary>Every other member, in the order sent.</summary>
    public List<KeyValuePair<string, AnyJson>>? members;
}
