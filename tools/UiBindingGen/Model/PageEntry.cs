using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>One page of an indexed controller: its role (or none, for a positional name) and an optional constant name.</summary>
internal sealed class PageEntry
{
    [JsonProperty("role")]
    public string? Role { get; set; }

    [JsonProperty("constant")]
    public string? Constant { get; set; }
}
