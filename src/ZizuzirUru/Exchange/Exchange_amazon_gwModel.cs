using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>The Amazon flow's records; its adverts are applied by the Google Play model.</summary>
public sealed class Exchange_amazon_gwModel : GiftCardFlowModel<AmazonValueCardVO, CardData_amazon_gw>
{
    protected override bool IsInit
    {
        get => Store.GetIsExchangeInitAmazonGw();
        set => Store.SetIsExchangeInitAmazonGw(value);
    }

    public override Dictionary<int, CardData_amazon_gw> GetMap() => Store.GetCardAmazonGwDic();

    public override void SaveMap() => Store.SaveCardAmazonGwDic();

    protected override IReadOnlyList<AmazonValueCardVO> ReadRows() => AmazonValueCardVOModel.In(Services).GetVOList();

    protected override bool HasRow(CardData_amazon_gw card) => card.GetVO() != null;

    protected override void GuideBookkeeping()
    {
        if (GameUIUtil.IsAmazonGuideOn())
        {
            Store.SetAmazonGuide(1);
        }

        // The Amazon cards in exchange end the PayPal guide, as the Google Play ones do.
        if (GetMap().Values.Any(c => c.IsExchangeState()))
        {
            Store.SetPpGuideEnd(true);
        }
    }
}
