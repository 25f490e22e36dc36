using TesselCore.Core.Timing;

namespace ZizuzirUru.Config;

/// <summary>
/// The exchange a card's progress talks to. Until the exchange installs its own, the stand-in keeps no marks,
/// draws the queue values from the step's row, converts at rate 1, sees empty balances and saves nothing.
/// </summary>
public sealed class CardExchange : ICardExchange
{
    public static ICardExchange Current { get; set; } = new CardExchange();

    public long GetServerNow() => TimeMgr.Instance.GetServerTimestamp();

    public int CreateMark() => 0;

    public void ResetMark(int id)
    {
    }

    public int GetElapsedSinceMark(int id) => 0;

    public int GetRandomWaitTime(CardStatusVO status) => status.DrawWaitTime();

    public int GetRandomQueuePeople(CardStatusVO status) => status.DrawQueuePeople();

    public int GetRandomAdPeople(CardStatusVO status) => status.DrawAdPeople();

    public float GetLocalRate() => 1f;

    public int ToLocalAmount(float dollars, bool round) => (int)dollars;

    public float GetSpecCoinPP() => 0f;

    public float GetSpecCoinAWS() => 0f;

    public float GetDiamond() => 0f;

    public bool IsValueEnough(CardStageData card) => false;

    public bool CheckCanExchange(CardStageData card) => false;

    public void Save(CardStageData card)
    {
    }
}
