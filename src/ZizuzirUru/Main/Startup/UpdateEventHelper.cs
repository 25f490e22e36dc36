using TesselCore.Core.Events;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Startup;

/// <summary>Asks for the app-update prompt.</summary>
public static class UpdateEventHelper
{
    public static void ShowForcedUpdate(Update update) => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ShowUpdate, update);

    public static void ShowOptionalUpdate(Update update, Action? onClose) =>
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ShowUpdateWithCallback, new UpdatePromptArgs { update = update, onClose = onClose });
}
