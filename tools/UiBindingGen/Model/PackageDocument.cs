using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>The parts of a package file that the generator reads.</summary>
internal sealed class PackageDocument
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("binding")]
    public PackageBinding? Binding { get; set; }

    [JsonProperty("components")]
    public List<ComponentDocument> Components { get; set; } = new();
}
