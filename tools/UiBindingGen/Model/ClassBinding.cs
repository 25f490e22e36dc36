using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>The binding class of a component: its name, bound positions and page-index groups.</summary>
internal sealed class ClassBinding
{
    [JsonProperty("class")]
    public string Class { get; set; } = "";

    [JsonProperty("members")]
    public List<MemberBinding> Members { get; set; } = new();

    [JsonProperty("pageIndex")]
    public List<PageGroup> PageIndex { get; set; } = new();
}
