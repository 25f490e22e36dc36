namespace ZizuzirUru.Config;

/// <summary>
/// What a card's redemption progress needs of the exchange: the server's time, advert-count marks, the queue
/// draws, the local money rate, the balances and the exchange's own tests, and the save of the card maps.
/// The exchange installs its implementation in <see cref="CardExchange.Current"/>.
/// </summary>
public interface ICardExchange
{
    long GetServerNow();

    int CreateMark();

    void ResetMark(int id);

    int GetElapsedSinceMark(int id);

    int GetRandomWaitTime(CardStatusVO status);

    int GetRandomQueuePeople(CardStatusVO status);

    int GetRandomAdPeople(CardStatusVO status);

    /// <summary>Local currency units per US dollar.</summary>
    float GetLocalRate();

    /// <summary>Dollars in local money, truncated, with <paramref name="round"/> rounded to two leading digits.</summary>
    int ToLocalAmount(float dollars, bool round);

    float GetSpecCoinPP();

    float GetSpecCoinAWS();

    float GetDiamond();

    bool IsValueEnough(CardStageData card);

    bool CheckCanExchange(CardStageData card);

    /// <summary>Marks the map of the player data that holds the card (by its kind) for saving.</summary>
    void Save(CardStageData card);
}
