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

    private static NetworkReachability ReadReachability() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
