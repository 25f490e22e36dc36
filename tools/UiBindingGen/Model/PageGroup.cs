using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>The page-index members of one controller (which need not be a bound member).</summary>
internal sealed class PageGroup
{
    [JsonProperty("controller")]
    public int Controller { get; set; }

    [JsonProperty("pages")]
    public List<PageEntry> Pages { get; set; } = new();
}
