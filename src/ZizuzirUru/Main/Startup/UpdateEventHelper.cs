/*
 * Posts the app-update prompt request to the UI dispatcher: a forced update travels as the bare
 * record, while an optional one is wrapped with a close callback that may be null.
 */
using Engine.Host;
using TesselCore.Core.Events;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Startup;

/// <summary>Asks for the app-update prompt.</summary>
public static class UpdateEventHelper
{
    public static void ShowForcedUpdate(HostContext services, Update update) => UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.ShowUpdate, update);

    public static void ShowOptionalUpdate(HostContext services, Update update, Action? onClose) =>
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.ShowUpdateWithCallback, new UpdatePromptArgs { update = update, onClose = onClose });
}
