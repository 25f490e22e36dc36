namespace TesselCore.Data.Config;

/// <summary>Which configuration file a table is read from; only Local is told apart from the rest.</summary>
public enum IdentifyType : byte
{
    None = 0,
    Base = 1,
    All = 2,
    Local = 3,
    Client = 4,
    Server = 5,
}
