using Newtonsoft.Json;

namespace UiBindingGen.Model;

/// <summary>
/// One bound position. The member name is the kind prefix followed by <see cref="Role"/>, or by the
/// position when there is no role; <see cref="Name"/> replaces the derived name outright.
/// </summary>
internal sealed class MemberBinding
{
    /// <summary>"controller", "child" or "transition".</summary>
    [JsonProperty("bind")]
    public string Bind { get; set; } = "";

    [JsonProperty("index")]
    public int Index { get; set; }

    /// <summary>For children: a child kind ("text", "button" ...) or the name of a binding class of the package.</summary>
    [JsonProperty("type")]
    public string? Type { get; set; }

    [JsonProperty("role")]
    public string? Role { get; set; }

    /// <summary>On a name collision this member keeps the plain name and the others take their position.</summary>
    [JsonProperty("keepsName")]
    public bool KeepsName { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }
}
