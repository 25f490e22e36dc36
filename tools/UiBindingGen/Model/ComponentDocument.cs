using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>A component item of a package; only components with a binding section get a class.</summary>
internal sealed class ComponentDocument
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("kind")]
    public string Kind { get; set; } = "component";

    [JsonProperty("binding")]
    public ClassBinding? Binding { get; set; }
}
