/*
 * Runs the inherited lookups over its own table and instance slot, so registering it leaves the
 * base controller's instance alone.
 */
using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>Text lookups in the "LangueConfig" table.</summary>
public sealed class LangueConfigCtrl : LangueCtrl
{
    public static new LangueConfigCtrl? Instance { get; set; }

    public override void LoadLangueModel() => langueModel = LangueConfigVOModel.In(Services);

    protected override void SetInstance(LangueCtrl? value) => Instance = value as LangueConfigCtrl;
}
