/*
 * Derives the C# names that the generated binding code uses. BindingGenerator first looks up a
 * prefix and type name by kind, then passes a class's members together to MemberNames, since
 * collisions show only across the whole set. PageMembers names the page positions of indexed
 * controllers and uses UpperSnake for their constants. The methods keep no state between calls,
 * and bad input is reported as InvalidDataException.
 */
using System.Text;
using UiBindingGen.Model;

namespace UiBindingGen;

/// <summary>The naming rules of binding members: kind prefixes, collision suffixes, page-index names.</summary>
public static class Naming
{
    /// <summary>
    /// One table serves children, controllers and transitions alike, so callers that accept only
    /// some kinds must filter further. A kind added here is accepted as a child type at once, but
    /// not as a base class.
    /// </summary>
    private static readonly Dictionary<string, (string Prefix, string TypeName)> Kinds = new()
    {
        ["button"] = ("btn", "UiButton"),
        ["text"] = ("txt", "UiTextField"),
        ["input"] = ("input", "UiTextInput"),
        ["richText"] = ("rich", "UiRichTextField"),
        ["image"] = ("img", "UiImage"),
        ["loader"] = ("ldr", "UiLoader"),
        ["graph"] = ("graph", "UiGraph"),
        ["group"] = ("grp", "UiGroup"),
        ["list"] = ("list", "UiList"),
        ["label"] = ("label", "UiLabel"),
        ["progressBar"] = ("bar", "UiProgressBar"),
        ["component"] = ("com", "UiComponent"),
        ["controller"] = ("ctrl", "UiController"),
        ["transition"] = ("trans", "UiTransition"),
    };

    /// <summary>Component kinds a binding class may derive from.</summary>
    public static readonly IReadOnlyCollection<string> BaseKinds = new[] { "component", "button", "progressBar" };

    public static bool IsKind(string kind) => Kinds.ContainsKey(kind);

    public static string PrefixOf(string kind) =>
        Kinds.TryGetValue(kind, out var k) ? k.Prefix : throw new InvalidDataException($"unknown kind \"{kind}\"");

    public static string TypeNameOf(string kind) =>
        Kinds.TryGetValue(kind, out var k) ? k.TypeName : throw new InvalidDataException($"unknown kind \"{kind}\"");

    /// <summary>
    /// Prefix plus role, or prefix plus position. Where names collide, every colliding member takes its
    /// position as a suffix, except the one marked to keep the plain name.
    /// </summary>
    public static IReadOnlyList<string> MemberNames(IReadOnlyList<(string Prefix, string? Role, int Index, bool KeepsName, string? Explicit)> members)
    {
        // An explicit name wins, then the role, then the position. Prefix "btn" at position 3
        // gives "btnClose" with the role "Close" and "btn3" without a role.
        var plain = members.Select(m => m.Explicit ?? m.Prefix + (m.Role ?? m.Index.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
        var names = new List<string>(plain.Count);
        for (int i = 0; i < plain.Count; i++)
        {
            var m = members[i];
            // Counted against the plain names, so the outcome does not depend on member order.
            // "btnClose" at 2 and 5 becomes "btnClose2" and "btnClose5"; if 5 keeps its name, the
            // result is "btnClose2" and "btnClose". An explicit name stays as given but still
            // forces a suffix on a derived name equal to it.
            bool collides = plain.Count(p => p == plain[i]) > 1;
            names.Add(collides && m.Explicit == null && !m.KeepsName ? plain[i] + m.Index.ToString(System.Globalization.CultureInfo.InvariantCulture) : plain[i]);
        }
        // Suffixing can cause a new clash, such as "btnClose" suffixed to "btnClose2" beside a
        // member whose role is "Close2". Two equal explicit names, or two members that both keep
        // the name, also end here.
        var dup = names.GroupBy(n => n).FirstOrDefault(g => g.Count() > 1);
        if (dup != null)
        {
            throw new InvalidDataException($"member name \"{dup.Key}\" is given twice");
        }
        return names;
    }

    /// <summary>
    /// Page-index members: "page" + role or position; with more than one indexed controller a positional
    /// name starts with the controller member's name. Groups run in controller order, each from 0.
    /// </summary>
    internal static IReadOnlyList<PageIndexMember> PageMembers(IEnumerable<PageGroup> groups, Func<int, string> controllerName)
    {
        var ordered = groups.OrderBy(g => g.Controller).ToList();
        // Roles do not affect this: a second group switches all positional names to the longer
        // form, which keeps page 0 of one controller apart from page 0 of another.
        bool multi = ordered.Count > 1;
        var result = new List<PageIndexMember>();
        foreach (var group in ordered)
        {
            string ctrl = controllerName(group.Controller);
            for (int i = 0; i < group.Pages.Count; i++)
            {
                var page = group.Pages[i];
                string name;
                string constant;
                if (page.Role != null)
                {
                    // The role "State2" gives the member "pageState2" and the constant
                    // "PAGE_STATE_2".
                    name = "page" + page.Role;
                    constant = "PAGE_" + UpperSnake(page.Role, splitDigits: true);
                }
                else if (multi)
                {
                    // For "ctrlState" and page 0 this gives "ctrlStatePage0" and
                    // "CTRL_STATE_PAGE_0".
                    name = ctrl + "Page" + i;
                    constant = UpperSnake(ctrl, splitDigits: false) + "_PAGE_" + i;
                }
                else
                {
                    name = "page" + i;
                    constant = "PAGE_" + i;
                }
                // A constant given in the document replaces only the constant's name; the member
                // name and the value stay derived.
                result.Add(new PageIndexMember(name, page.Constant ?? constant, i));
            }
        }
        return result;
    }

    /// <summary>"ctrlState0" → "CTRL_STATE0"; with digit splitting "State2" → "STATE_2".</summary>
    public static string UpperSnake(string s, bool splitDigits)
    {
        var sb = new StringBuilder(s.Length + 4);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (i > 0)
            {
                char prev = s[i - 1];
                // A capital starts a new word only after a lower-case letter or digit, so runs of
                // capitals stay together. "Tab2Name" gives "TAB_2_NAME" with digit splitting and
                // "TAB2_NAME" without, and "Page12" gives "PAGE_12" because a digit after a digit
                // is not split.
                if ((char.IsUpper(c) && (char.IsLower(prev) || char.IsDigit(prev))) ||
                    (splitDigits && char.IsDigit(c) && char.IsLetter(prev)))
                {
                    sb.Append('_');
                }
            }
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }
}
