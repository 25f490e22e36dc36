namespace ZizuzirUru.Main.Session;

/// <summary>
/// The weak-network mode as the stores below start-up see it: whether the link is lost for good, and the upload of
/// the preferences once it is back. The start-up's controller fills <see cref="Current"/> while it is initialised.
/// </summary>
public interface IWeakNetwork
{
    static IWeakNetwork? Current { get; set; }

    bool CheckNetworkLost();

    void SaveAndSyncPreferences();
}
