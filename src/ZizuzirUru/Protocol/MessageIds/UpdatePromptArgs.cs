using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>The payload of the optional update prompt: the reply's update section and what runs when the prompt closes.</summary>
public sealed class UpdatePromptArgs
{
    public Update? update;
    public Action? onClose;
}
