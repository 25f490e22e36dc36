using System.Net.Mail;

namespace ZizuzirUru.Exchange;

/// <summary>Whether a payout address reads as an e-mail address: one "@", a name, and a dotted domain.</summary>
public static class EmailValidator
{
    public const int MaxLength = 254;

    public static bool IsValidEmail(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxLength || text.Trim() != text)
        {
            return false;
        }

        var at = text.IndexOf('@', StringComparison.Ordinal);
        if (at <= 0 || at != text.LastIndexOf('@') || !MailAddress.TryCreate(text, out var address) || address.Address != text)
        {
            return false;
        }

        var domain = text[(at + 1)..];
        var dot = domain.LastIndexOf('.');
        return dot > 0 && dot < domain.Length - 2;
    }
}
