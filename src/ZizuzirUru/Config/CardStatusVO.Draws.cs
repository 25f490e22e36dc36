namespace ZizuzirUru.Config;

public partial class CardStatusVO
{
    public const int SecondsPerDay = 86400;

    /// <summary>A step's wait: a draw from the range cut down to whole days, the one value of a single, else 0.</summary>
    public int DrawWaitTime()
    {
        if (waitTimes is not { Count: >= 2 })
        {
            return waitTimes is { Count: 1 } ? waitTimes[0] : 0;
        }

        return RangeRule.Inclusive(waitTimes) / SecondsPerDay * SecondsPerDay;
    }

    public int DrawQueuePeople() => RangeRule.Inclusive(quePeople);

    public int DrawAdPeople() => RangeRule.Inclusive(adPeople);

    public int DrawRandomQue() => RangeRule.Inclusive(randomQue);
}
