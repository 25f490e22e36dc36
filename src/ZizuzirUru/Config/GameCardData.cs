namespace ZizuzirUru.Config;

/// <summary>Redemption progress of a diamond gift card ("Gift" row), kept in the preferences' gameCardDic.</summary>
public class GameCardData : CardStageData
{
    private GiftVO? vo;

    /// <summary>The card's row, looked up on first use; not stored.</summary>
    public GiftVO? GetVO() => vo ??= GiftVOModel.Instance.HasId(id) ? GiftVOModel.Instance.GetVO(id) : null;

    public override float GetCardCount() => GetVO()?.Value ?? 0f;

    protected override IReadOnlyList<int>? StatusIds => GetVO()?.Status;

    protected override bool HasRow => GetVO() != null;

    public override bool IsValueEnough() => GetVO() is { } row ? Exchange.GetDiamond() >= row.Cost : Exchange.GetSpecCoinPP() >= GetCardCount();
}
