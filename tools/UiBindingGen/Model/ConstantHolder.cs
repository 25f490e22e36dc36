using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>A class that only holds constants: page-index members, or skeleton animation names.</summary>
internal sealed class ConstantHolder
{
    [JsonProperty("class")]
    public string Class { get; set; } = "";

    [JsonProperty("pageIndex")]
    public List<PageGroup> PageIndex { get; set; } = new();

    [JsonProperty("animations")]
    public List<string> Animations { get; set; } = new();
}
