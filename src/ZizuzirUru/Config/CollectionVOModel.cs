/*
 * Describes the Collection table and makes CollectionVO rows for it; ConfigTableRegister adds it
 * to the manager under its VOName.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Collection" table.</summary>
public sealed class CollectionVOModel : VOModelBase<CollectionVOModel, CollectionVO>
{
    public override string DescName => "_Excel/通用活动表/S_搜集物表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Collection;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Both id and CollectionId are columns here, so a row's key need not equal its CollectionId.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, CollectionVOField.CollectionId, CollectionVOField.Probability];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override CollectionVO MakeVO() => new(this);
}
