namespace TesselCore.Data.Format;

/// <summary>Character checks on user text.</summary>
public static class TextCheckUtil
{
    /// <summary>True when the lower-cased text holds anything but digits and the code points 97 to 123 ("a" to "z" and "{").</summary>
    public static bool HasSpecialChar(string text)
    {
        foreach (var c in text.ToLowerInvariant())
        {
            if (!(c is >= '0' and <= '9') && !(c >= 97 && c <= 123))
            {
                return true;
            }
        }

        return false;
    }
}
