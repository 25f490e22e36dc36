/*
 * Answers questions about the machine from environment variables, the runtime's own descriptions,
 * the list of network adapters and the files under /sys/class/dmi/id. Facts are not kept between
 * calls, so each call reads again; DesktopChannel remembers the locale for itself. The network
 * checks share UpInterfaces, and the maker and model share ReadDmi. Both helpers turn the failures
 * they catch into an empty result, which their callers treat as a missing fact.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace ZizuzirUru.Channel;

/// <summary>What the machine the desktop build runs on says about itself; unreadable facts read as empty.</summary>
public static class DesktopMachineInfo
{
    /// <summary>
    /// Searched in this order, so LC_ALL=de_DE wins over LANG=en_US.
    /// </summary>
    private static readonly string[] localeVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];
    /// <summary>
    /// Compared, ignoring case, with the start of an adapter's name: "utun3" and "WG0" match,
    /// "eth0" does not.
    /// </summary>
    private static readonly string[] tunnelPrefixes = ["tun", "tap", "wg", "ppp", "utun", "ipsec", "vpn"];
    /// <summary>
    /// A sample destination for the proxy lookup; HasProxy sends no request to it.
    /// </summary>
    private static readonly Uri proxyProbe = new("https://www.example.com/");

    /// <summary>The OS locale as language and region joined by '_' ("en_US"), or null when the OS names none.</summary>
    public static string? ReadLocale()
    {
        foreach (var name in localeVariables)
        {
            var locale = CleanLocale(Environment.GetEnvironmentVariable(name));
            // A value that cleans to null does not end the search: LC_ALL=C with LANG=fr_FR.UTF-8
            // gives "fr_FR".
            if (locale != null)
            {
                return locale;
            }
        }

        return CleanLocale(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>"en_US.UTF-8@euro" gives "en_US"; "C", "POSIX" and empty texts give null.</summary>
    public static string? CleanLocale(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var cut = text.IndexOfAny(['.', '@']);
        // Culture names use '-', so "en-US" becomes "en_US", the form RegionOf splits.
        var locale = (cut >= 0 ? text[..cut] : text).Trim().Replace('-', '_');
        return locale.Length == 0 || locale is "C" or "POSIX" ? null : locale;
    }

    /// <summary>The region part of a locale ("en_US" gives "US"); empty when it has none.</summary>
    public static string RegionOf(string? locale)
    {
        if (string.IsNullOrEmpty(locale))
        {
            return string.Empty;
        }

        var parts = locale.Split('_');
        // The last part counts, so "zh_Hans_CN" gives "CN", while "en" has one part and gives
        // empty.
        return parts.Length > 1 ? parts[^1].ToUpperInvariant() : string.Empty;
    }

    public static string ReadMaker() => ReadDmi("sys_vendor");

    public static string ReadModel()
    {
        var model = ReadDmi("product_name");
        return model.Length > 0 ? model : RuntimeInformation.OSArchitecture.ToString();
    }

    public static string OsVersion => RuntimeInformation.OSDescription;

    public static int OsMajorVersion => Environment.OSVersion.Version.Major;

    public static bool IsPrivileged => Environment.IsPrivilegedProcess;

    public static bool HasProxy()
    {
        try
        {
            var proxy = System.Net.Http.HttpClient.DefaultProxy.GetProxy(proxyProbe);
            // The lookup can answer with null or with the destination itself when the connection
            // is direct; both mean no proxy.
            return proxy != null && proxy != proxyProbe;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or InvalidOperationException or UriFormatException)
        {
            return false;
        }
    }

    public static bool HasTunnel()
    {
        foreach (var nic in UpInterfaces())
        {
            if (nic.NetworkInterfaceType is NetworkInterfaceType.Tunnel or NetworkInterfaceType.Ppp
                || tunnelPrefixes.Any(p => nic.Name.StartsWith(p, StringComparison.OrdinalIgnoreCase)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>"wifi", "mobile" or "ethernet" by the first working interface of that kind; "none" without one.</summary>
    public static string ReadNetworkType()
    {
        var kinds = UpInterfaces().Select(n => n.NetworkInterfaceType).ToList();
        // Wifi is tested before mobile, and both before the rest, so a machine with cable and wifi
        // up reads "wifi".
        if (kinds.Contains(NetworkInterfaceType.Wireless80211))
        {
            return "wifi";
        }

        if (kinds.Any(k => k is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2))
        {
            return "mobile";
        }

        return kinds.Count > 0 ? "ethernet" : "none";
    }

    private static List<NetworkInterface> UpInterfaces()
    {
        try
        {
            // Loopback is left out because it is normally up, and counting it would make an
            // offline machine read "ethernet".
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .ToList();
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }

    private static string ReadDmi(string name)
    {
        try
        {
            var path = "/sys/class/dmi/id/" + name;
            // Systems without this directory give empty here without an exception; Trim drops the
            // line end that follows the value.
            return File.Exists(path) ? File.ReadAllText(path).Trim() : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
