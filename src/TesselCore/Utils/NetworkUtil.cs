using System.Net.NetworkInformation;

namespace TesselCore.Utils;

/// <summary>Network queries of the device.</summary>
public static class NetworkUtil
{
    /// <summary>Where the hardware addresses come from; the platform layer may replace it.</summary>
    public static Func<IEnumerable<string>> MacAddressSource { get; set; } = ReadInterfaceAddresses;

    /// <summary>How the device reaches the internet; the platform layer may replace it.</summary>
    public static Func<NetworkReachability> ReachabilitySource { get; set; } = ReadReachability;

    public static int GetIpNumber() => 0;

    public static NetworkReachability GetReachability() => ReachabilitySource();

    /// <summary>The hardware addresses of all interfaces, empty ones skipped.</summary>
    public static List<string> GetMacAddresses()
    {
        var list = new List<string>();
        IEnumerable<string> source;
        try
        {
            source = MacAddressSource();
        }
        catch (NetworkInformationException)
        {
            return list;
        }

        foreach (var address in source)
        {
            if (!string.IsNullOrEmpty(address))
            {
                list.Add(address);
            }
        }

        return list;
    }

    /// <summary>The first hardware address, or the device's unique id when none can be read.</summary>
    public static string GetDeviceId()
    {
        var addresses = GetMacAddresses();
        return addresses.Count > 0 ? addresses[0] : DeviceInfoUtil.GetDeviceUniqueId();
    }

    private static IEnumerable<string> ReadInterfaceAddresses()
    {
        var list = new List<string>();
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            var text = nic.GetPhysicalAddress().ToString();
            if (text.Length > 0 && text.Any(c => c != '0'))
            {
                list.Add(text);
            }
        }

        return list;
    }

    // The system query allocates, and the channel polls it every few frames: keep the answer until the system
    // says the network changed. -1 means not known; without change events nothing is kept.
    private static int knownReachability = -1;
    private static readonly object WatchLock = new();
    private static int watching;

    private static NetworkReachability ReadReachability()
    {
        var known = Volatile.Read(ref knownReachability);
        if (known >= 0)
        {
            return (NetworkReachability)known;
        }

        var now = NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        if (WatchChanges())
        {
            Volatile.Write(ref knownReachability, (int)now);
        }

        return now;
    }

    private static bool WatchChanges()
    {
        lock (WatchLock)
        {
            if (watching == 0)
            {
                try
                {
                    NetworkChange.NetworkAvailabilityChanged += (_, _) => Volatile.Write(ref knownReachability, -1);
                    NetworkChange.NetworkAddressChanged += (_, _) => Volatile.Write(ref knownReachability, -1);
                    watching = 1;
                }
                catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
                {
                    watching = -1;
                }
            }

            return watching > 0;
        }
    }
}
