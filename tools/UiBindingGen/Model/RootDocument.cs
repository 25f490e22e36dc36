using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>The side file beside the packages: binder order, common packages and the constant holders.</summary>
internal sealed class RootDocument
{
    [JsonProperty("rootBinderOrder")]
    public List<string> RootBinderOrder { get; set; } = new();

    [JsonProperty("commonPackages")]
    public List<string> CommonPackages { get; set; } = new();

    [JsonProperty("constantHolders")]
    public List<ConstantHolder> ConstantHolders { get; set; } = new();
}
