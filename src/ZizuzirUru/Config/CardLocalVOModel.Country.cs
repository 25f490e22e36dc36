namespace ZizuzirUru.Config;

public sealed partial class CardLocalVOModel
{
    /// <summary>
    /// The country row of a device language ("pt_BR", "@in"): the row of the whole code, else of its language part,
    /// else the first row.
    /// </summary>
    public CardLocalVO? ChooseCountry(string? language)
    {
        var code = (language ?? string.Empty).TrimStart('@');
        var rows = GetVOList();
        var row = rows.Find(r => r.Codename == code);
        var cut = code.IndexOf('_', StringComparison.Ordinal);
        if (row == null && cut >= 0)
        {
            var part = code[..cut];
            row = rows.Find(r => r.Codename == part);
        }

        return row ?? GetFirstVO();
    }
}
