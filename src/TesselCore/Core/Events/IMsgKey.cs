namespace TesselCore.Core.Events;

/// <summary>A typed message key seen without its payload type: its number, for the name tables and logs.</summary>
public interface IMsgKey
{
    uint Id { get; }
}
