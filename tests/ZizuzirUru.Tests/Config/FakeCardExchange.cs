/*
 * Gives the card rules a predictable exchange. Time and adverts move only when the test sets Now
 * or Adverts, and the "random" answers take a fixed place in their list. Marks remember the advert
 * count at a moment, so the adverts seen since then are a simple difference.
 */
using ZizuzirUru.Config;

namespace ZizuzirUru.Tests.Config;

/// <summary>An exchange whose clock and advert count the test moves by hand.</summary>
internal sealed class FakeCardExchange : ICardExchange
{
    public long Now { get; set; } = 1_000_000;

    public int Adverts { get; set; }

    public int Saves { get; private set; }

    private readonly Dictionary<int, int> marks = [];

    public long GetServerNow() => Now;

    public int CreateMark()
    {
        var id = marks.Count + 1;
        marks[id] = Adverts;
        return id;
    }

    public void ResetMark(int id) => marks[id] = Adverts;

    /// <summary>
    /// A mark made at 1 advert gives 2 once Adverts is 3. An unknown id gives 0.
    /// </summary>
    public int GetElapsedSinceMark(int id) => marks.TryGetValue(id, out var at) ? Adverts - at : 0;

    public int GetRandomWaitTime(CardStatusVO status) => status.waitTimes![0];

    /// <summary>
    /// Takes the last entry, while the other two take the first. An empty list would throw.
    /// </summary>
    public int GetRandomQueuePeople(CardStatusVO status) => status.quePeople![^1];

    public int GetRandomAdPeople(CardStatusVO status) => status.adPeople![0];

    public float GetLocalRate() => 1f;

    /// <summary>
    /// Cuts off the decimals whatever round says, so 9.99 becomes 9.
    /// </summary>
    public int ToLocalAmount(float dollars, bool round) => (int)dollars;

    public float GetSpecCoinPP() => 0f;

    public float GetSpecCoinAWS() => 0f;

    public float GetDiamond() => 0f;

    public bool IsValueEnough(CardStageData card) => true;

    public bool CheckCanExchange(CardStageData card) => true;

    public void Save(CardStageData card) => Saves++;
}
