namespace TesselCore.Core;

/// <summary>A manager that takes part in the application's start-up and tear-down through <see cref="GlobalMgr"/>.</summary>
public interface IMgr
{
    void Init();

    void StartUp();

    void DisposeBefore();

    void Dispose();
}
