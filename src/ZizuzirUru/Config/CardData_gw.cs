namespace ZizuzirUru.Config;

/// <summary>Redemption progress of an activity card ("ActivityCard" row), kept in the preferences' card_gwDic.</summary>
public class CardData_gw : CardStageData
{
    private ActivityCardVO? vo;

    /// <summary>The card's row, looked up on first use; not stored.</summary>
    public ActivityCardVO? GetVO() => vo ??= ActivityCardVOModel.Instance.HasId(id) ? ActivityCardVOModel.Instance.GetVO(id) : null;

    public override float GetCardCount() => GetVO() is { } row ? Exchange.ToLocalAmount(row.CardDenomination, round: false) / Exchange.GetLocalRate() : 0f;

    protected override IReadOnlyList<int>? StatusIds => GetVO()?.Status;

    protected override bool HasRow => GetVO() != null;

    public override bool IsValueEnough() => GetVO() != null ? Exchange.IsValueEnough(this) : Exchange.GetSpecCoinPP() >= GetCardCount();
}
