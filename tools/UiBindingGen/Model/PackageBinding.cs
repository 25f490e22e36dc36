using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>Package-level binding facts: the binder class that registers the package's classes.</summary>
internal sealed class PackageBinding
{
    [JsonProperty("binder")]
    public string Binder { get; set; } = "";
}
