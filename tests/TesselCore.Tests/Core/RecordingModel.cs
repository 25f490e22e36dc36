/*
 * Records model hooks as "label.Hook" lines in the caller's list, which other modules can share to
 * show the order between them. Only the two manager hooks also run the base behaviour.
 */
using TesselCore.UI;

namespace TesselCore.Tests.Core;

/// <summary>A Model that writes each phase hook it receives to a journal.</summary>
public sealed class RecordingModel(List<string> journal, string label) : ModelBase
{
    public override void OnCreate() => journal.Add(label + ".Create");

    public override void OnInit() => journal.Add(label + ".Init");

    public override void OnStartUp() => journal.Add(label + ".StartUp");

    public override void OnReadData() => journal.Add(label + ".ReadData");

    public override void OnGameStart() => journal.Add(label + ".GameStart");

    /// <summary>
    /// Has its own entry so that a test can prove ResetModel does not call it.
    /// </summary>
    public override void OnReset() => journal.Add(label + ".Reset");

    public override void OnDispose() => journal.Add(label + ".Dispose");

    public override void AddListener() => journal.Add(label + ".AddListener");

    public override void RemoveListener() => journal.Add(label + ".RemoveListener");

    public override void AddNetListener() => journal.Add(label + ".AddNetListener");

    public override void RemoveNetListener() => journal.Add(label + ".RemoveNetListener");

    public override void InitManagers()
    {
        // The base runs first, so the journal entry means its work has finished without throwing.
        base.InitManagers();
        journal.Add(label + ".InitManagers");
    }

    public override void ClearManagers()
    {
        base.ClearManagers();
        journal.Add(label + ".ClearManagers");
    }
}
