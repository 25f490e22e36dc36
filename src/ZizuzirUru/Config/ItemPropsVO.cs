using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ItemProps" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class ItemPropsVO : BaseVO
{
    public int itemType;
    public int itemName;
    public int itemId;
    public int unlockLevel;

    public ItemPropsVO()
    {
    }

    public ItemPropsVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
