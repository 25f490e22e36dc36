namespace ZizuzirUru.Desktop.Tests;

/// <summary>
/// Picks an X server number for xvfb-run. Its own "-a" search races when two runs start together (test assemblies
/// run in parallel), and the loser's window then talks to the winner's server as it goes away.
/// </summary>
internal static class XvfbServer
{
    public static string FreeNumber()
    {
        for (int attempt = 0; attempt < 100; attempt++)
        {
            int n = Random.Shared.Next(200, 30000);
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("no free X server number found");
    }
}
