/*
 * Points the inherited lookups at the game table and registers in a separate slot, so it can live
 * beside the general controller.
 */
using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>Text lookups in the "LangueGame" table.</summary>
public sealed class LangueGameCtrl : LangueCtrl
{
    public static new LangueGameCtrl? Instance { get; set; }

    public override void LoadLangueModel() => langueModel = LangueGameVOModel.In(Services);

    protected override void SetInstance(LangueCtrl? value) => Instance = value as LangueGameCtrl;
}
