/*
 * Carries one Amazon card definition, which CardData_amazon_gw looks up by id.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "AmazonValueCard" table.</summary>
public class AmazonValueCardVO : BaseVO
{
    public bool isServer;
    public int OutputCardType;
    public int CardDenomination;
    /// <summary>
    /// Ordered step ids; a null list leaves the card without a current step.
    /// </summary>
    public List<int>? Status;

    public AmazonValueCardVO()
    {
    }

    public AmazonValueCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
