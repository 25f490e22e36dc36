/*
 * Holds one Collection row, with a CollectionId separate from the row's id and a Probability that
 * can be fractional.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Collection" table.</summary>
public class CollectionVO : BaseVO
{
    public int CollectionId;
    public float Probability;

    public CollectionVO()
    {
    }

    public CollectionVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
