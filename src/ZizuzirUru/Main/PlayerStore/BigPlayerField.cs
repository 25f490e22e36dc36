using TesselCore.Core;
using TesselCore.Data;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>A whole number of any length, kept in the record as its decimal text and cached as the number.</summary>
public sealed class BigPlayerField : PlayerField
{
    private readonly RecordSlot<string> slot;

    public BigPlayerField(string key, RecordSlot<string> slot)
        : base(key) => this.slot = slot;

    /// <summary>The field's text member in the given record.</summary>
    public ref string In(Preferences record) => ref slot(record);

    /// <summary>The number the text stands for; text that is no whole number reads as 0, with a logged error.</summary>
    public BigInteger Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new BigInteger(0);
        }

        try
        {
            return new BigInteger(text);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or IndexOutOfRangeException)
        {
            LogUtil.LogErrorFormat("[GameTaskDataMgr]{0} is not a whole number, read as 0: {1}", Key, e.Message);
            return new BigInteger(0);
        }
    }

    internal override void Load(Preferences record, PlayerRecord into) => into.SetCached(this, Parse(slot(record)));
}
