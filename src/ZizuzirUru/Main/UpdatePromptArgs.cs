using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>The payload of the optional update prompt: the reply's update section and what runs when the prompt closes.</summary>
public sealed class UpdatePromptArgs
{
#pragma warning disable IDE1006, CA1051 // field names shared with the prompt
    public Update? update;
    public Action? onClose;
#pragma warning restore IDE1006, CA1051
}
