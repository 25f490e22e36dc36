namespace TesselCore.Data;

/// <summary>The payload of a common controller message: a name and one value of each kind.</summary>
public class CommonMsgData
{
    public string? msg;
    public int int1Value;
    public float float1Value;
    public string? string1Value;

    public CommonMsgData(string? msg) => this.msg = msg;

    public CommonMsgData(string? msg, int value)
        : this(msg) => int1Value = value;

    public CommonMsgData(string? msg, float value)
        : this(msg) => float1Value = value;

    public CommonMsgData(string? msg, string? value)
        : this(msg) => string1Value = value;

    public CommonMsgData SetInt(int value)
    {
        int1Value = value;
        return this;
    }

    public CommonMsgData SetFloat(float value)
    {
        float1Value = value;
        return this;
    }

    public CommonMsgData SetString(string? value)
    {
        string1Value = value;
        return this;
    }
}
