namespace ZizuzirUru.Main.Session;

/// <summary>
/// The weak-network mode as the stores below start-up see it: whether the link is lost for good, and the upload of
/// the preferences once it is back. The start-up's controller puts itself in its host's context under this interface
/// while it is initialised.
/// </summary>
public interface IWeakNetwork
{
    bool CheckNetworkLost();

    void SaveAndSyncPreferences();
}
