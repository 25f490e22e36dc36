namespace ZizuzirUru.Config;

/// <summary>A named counter.</summary>
public class CounterData_Common
{
    public string? name;
    public CounterType_Common type;
    public int value;

    public string GetTypeName() => type switch
    {
        CounterType_Common.Permanent => "permanent",
        CounterType_Common.Daily => "daily",
        _ => "user",
    };
}
