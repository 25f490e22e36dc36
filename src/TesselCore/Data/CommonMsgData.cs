namespace TesselCore.Data;

/// <summary>A message payload: a message name with one int, float or string value.</summary>
public sealed class CommonMsgData
{
    public CommonMsgData(string msg) => this.msg = msg;

    public CommonMsgData(string msg, int value)
        : this(msg) => int1Value = value;

    public CommonMsgData(string msg, float value)
        : this(msg) => float1Value = value;

    public CommonMsgData(string msg, string value)
        : this(msg) => string1Value = value;

    public string msg { get; set; }

    public int int1Value { get; set; }

    public float float1Value { get; set; }

    public string? string1Value { get; set; }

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
