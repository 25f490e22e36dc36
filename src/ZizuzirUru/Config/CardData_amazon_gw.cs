namespace ZizuzirUru.Config;

/// <summary>Redemption progress of an Amazon card ("AmazonValueCard" row), kept in the preferences' card_amazon_gwDic.</summary>
public class CardData_amazon_gw : CardStageData
{
    private AmazonValueCardVO? vo;

    /// <summary>The card's row, looked up on first use; not stored.</summary>
    public AmazonValueCardVO? GetVO() => vo ??= AmazonValueCardVOModel.Instance.HasId(id) ? AmazonValueCardVOModel.Instance.GetVO(id) : null;

    public override float GetCardCount() => GetVO() is { } row ? Exchange.ToLocalAmount(row.CardDenomination, round: true) / Exchange.GetLocalRate() : 0f;

    protected override IReadOnlyList<int>? StatusIds => GetVO()?.Status;

    protected override bool HasRow => GetVO() != null;

    public override bool IsValueEnough() => GetVO() != null ? Exchange.IsValueEnough(this) : Exchange.GetSpecCoinAWS() >= GetCardCount();
}
