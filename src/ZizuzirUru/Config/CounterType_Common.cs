namespace ZizuzirUru.Config;

public enum CounterType_Common
{
    Permanent = 0,
    Daily = 1,
    User = 2,
}
