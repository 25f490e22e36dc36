namespace TesselCore.Data.Config;

/// <summary>The language columns of the language tables; Indonesian is "@in" in the file.</summary>
public static class BaseLangueVOField
{
    public const string en = "en";
    public const string zh = "zh";
    public const string zh_CN = "zh_CN";
    public const string es = "es";
    public const string fr = "fr";
    public const string ja = "ja";
    public const string de = "de";
    public const string ru = "ru";
    public const string pt = "pt";
    public const string @in = "@in";
    public const string hi_IN = "hi_IN";
    public const string vi = "vi";
    public const string tr = "tr";
    public const string ar = "ar";
    public const string pl = "pl";
    public const string th = "th";
    public const string ko = "ko";
    public const string uk = "uk";
    public const string ro = "ro";
    public const string ms = "ms";

    /// <summary>The 20 language columns in table order.</summary>
    public static readonly IReadOnlyList<string> All = [en, zh, zh_CN, es, fr, ja, de, ru, pt, @in, hi_IN, vi, tr, ar, pl, th, ko, uk, ro, ms];
}
