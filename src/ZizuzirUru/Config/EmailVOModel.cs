using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Email" table.</summary>
public sealed class EmailVOModel : VOModelBase<EmailVOModel, EmailVO>
{
    public override string DescName => "_Excel/通用活动表/Y_邮箱_L.xlsx";

    public override string FileName => "Local";

    public override string VOName => ConfigTableNames.Email;

    public override IdentifyType IdentifyType => IdentifyType.Local;

    public override List<string> HeadFields => [VOFieldConst.id, EmailVOField.email];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override EmailVO MakeVO() => new(this);
}
