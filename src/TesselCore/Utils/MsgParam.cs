namespace TesselCore.Utils;

/// <summary>A dispatcher payload: a message text with up to two values of each kind.</summary>
public sealed class MsgParam
{
    public string? msg;
    public int int1Value;
    public float float1Value;
    public string? string1Value;
    public int int2Value;
    public float float2Value;
    public string? string2Value;

    public MsgParam()
    {
    }

    public MsgParam(string? msg) => this.msg = msg;

    public MsgParam(string? msg, int value)
        : this(msg) => int1Value = value;

    public MsgParam(string? msg, float value)
        : this(msg) => float1Value = value;

    public MsgParam(string? msg, string? value)
        : this(msg) => string1Value = value;

    public MsgParam Set(int value)
    {
        int1Value = value;
        return this;
    }

    public MsgParam Set(float value)
    {
        float1Value = value;
        return this;
    }

    public MsgParam Set(string? value)
    {
        string1Value = value;
        return this;
    }

    public MsgParam Set2(int value)
    {
        int2Value = value;
        return this;
    }

    public MsgParam Set2(float value)
    {
        float2Value = value;
        return this;
    }

    public MsgParam Set2(string? value)
    {
        string2Value = value;
        return this;
    }
}
