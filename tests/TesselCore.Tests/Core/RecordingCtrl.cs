/*
 * Turns hook calls into "label.Hook" lines in a list owned by the caller. Modules given the same
 * list record their order relative to each other, and the overrides do not call the base class.
 */
using TesselCore.Core;

namespace TesselCore.Tests.Core;

/// <summary>A Ctrl that writes each phase hook it receives to a journal.</summary>
public sealed class RecordingCtrl(List<string> journal, string label) : CtrlBase
{
    public override void OnCreate() => journal.Add(label + ".Create");

    public override void OnInit() => journal.Add(label + ".Init");

    public override void OnStartUp() => journal.Add(label + ".StartUp");

    public override void OnReadData() => journal.Add(label + ".ReadData");

    public override void OnGameStart() => journal.Add(label + ".GameStart");

    public override void OnDispose() => journal.Add(label + ".Dispose");

    public override void AddListener() => journal.Add(label + ".AddListener");

    public override void RemoveListener() => journal.Add(label + ".RemoveListener");
}
