namespace TesselCore.Debug;

/// <summary>What the console shows and how a debug command takes its arguments.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = false)]
public sealed class GMCommandAttribute : Attribute
{
    public readonly string gmDesc;
    public readonly string paramDesc;
    public readonly string cmdKey;

    /// <summary>0: the whole argument line as one string; otherwise one string per argument.</summary>
    public readonly int paramNum;

    /// <summary>Full name of the command's class; empty until <see cref="GMMgr"/> registers it.</summary>
    public string category = string.Empty;

    public GMCommandAttribute(string gmDesc, string paramDesc, string cmdKey, int paramNum)
    {
        this.gmDesc = gmDesc;
        this.paramDesc = paramDesc;
        this.cmdKey = cmdKey;
        this.paramNum = paramNum;
    }
}
