/*
 * Holds one CardStatus row whose list fields supply the values that the class's Draw methods pick
 * from.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "CardStatus" table.</summary>
public partial class CardStatusVO : BaseVO
{
    public int status;
    public int video;
    /// <summary>
    /// DrawWaitTime cuts a range draw to whole days, so 100000 becomes 86400, but returns a single
    /// entry uncut.
    /// </summary>
    public List<int>? waitTimes;
    public List<int>? quePeople;
    public int adSpeed;
    public int sendRank;
    public int randomTime;
    public List<int>? randomQue;
    public List<int>? adPeople;

    public CardStatusVO()
    {
    }

    public CardStatusVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
