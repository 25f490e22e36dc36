/*
 * Holds four whole numbers per item row; itemName is a number too, so it can't be shown as text
 * directly.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ItemProps" table.</summary>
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
