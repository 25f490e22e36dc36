/*
 * Records UI ctrl hooks as "label.Hook" lines in the caller's shared list. Listener hooks are not
 * overridden, so they leave no entry.
 */
using TesselCore.Core;

namespace TesselCore.Tests.Core;

/// <summary>A UICtrl without a window that writes its phase hooks to a journal.</summary>
public sealed class RecordingUICtrl(List<string> journal, string label) : UICtrlBase
{
    public override void OnCreate() => journal.Add(label + ".Create");

    public override void OnInit() => journal.Add(label + ".Init");

    public override void OnStartUp() => journal.Add(label + ".StartUp");

    public override void OnReadData() => journal.Add(label + ".ReadData");

    public override void OnGameStart() => journal.Add(label + ".GameStart");

    public override void OnDispose() => journal.Add(label + ".Dispose");

    /// <summary>
    /// The argument follows the colon; a null one leaves the text ending in "OpenUI:".
    /// </summary>
    public override void OpenUI(object? arg) => journal.Add(label + ".OpenUI:" + arg);

    public override void CloseUI(object? arg) => journal.Add(label + ".CloseUI:" + arg);
}
