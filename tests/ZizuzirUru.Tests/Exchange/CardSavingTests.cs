/*
 * Runs seven kinds of change on a card held in each of three store maps and checks that the map's
 * own name is among those marked for saving. Changes pairs the maps with the operations, InMap
 * puts a new card in the chosen map, and the fixture's MarkedBy runs the operation and returns the
 * marked names. The constructor installs the card exchange and fills the tables the operations
 * read, so it must finish before a card changes. CardExchange.Current is static, so Dispose puts
 * the earlier one back.
 */
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Exchange;

/// <summary>Every change a gift card's progress makes to itself is marked for saving in its own map of the player data.</summary>
public sealed class CardSavingTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the exchange that was
    /// current before Install.
    /// </summary>
    private readonly ICardExchange saved = CardExchange.Current;

    public CardSavingTests()
    {
        ExchangeCardExchange.Install();
        RewardRoadFixture.Fill("CardStatus", """[{"id":1,"status":2,"waitTimes":[600],"quePeople":[50],"adSpeed":60,"adPeople":[3,3]}]""");
        RewardRoadFixture.Fill("Gift", """[{"id":1,"Cost":10,"Value":1,"Status":[1]}]""");
        RewardRoadFixture.Fill("ActivityCard", """[{"id":1,"CardDenomination":1,"Status":[1]}]""");
        RewardRoadFixture.Fill("AmazonValueCard", """[{"id":1,"CardDenomination":1,"Status":[1]}]""");
    }

    public void Dispose()
    {
        CardExchange.Current = saved;
        fx.Dispose();
    }

    /// <summary>
    /// Three maps times seven operations give 21 cases, so a failure names both the map and the
    /// operation.
    /// </summary>
    public static TheoryData<string, string> Changes()
    {
        var data = new TheoryData<string, string>();
        foreach (var map in new[] { "card_gwDic", "card_amazon_gwDic", "gameCardDic" })
        {
            foreach (var change in new[] { "NextState", "SetStatusTime", "RefreshStatusData", "SpeedUp", "SpeedPeople", "FirstAdCount", "ResetData" })
            {
                data.Add(map, change);
            }
        }

        return data;
    }

    /// <summary>
    /// The card goes into the live map before MarkedBy is given the action, so the insertion is not
    /// part of what is measured.
    /// </summary>
    private CardStageData InMap(string map)
    {
        var store = fx.Store;
        switch (map)
        {
            case "card_gwDic":
                return store.GetCardGwDic()[1] = new CardData_gw { id = 1, status = 1 };
            case "card_amazon_gwDic":
                return store.GetCardAmazonGwDic()[1] = new CardData_amazon_gw { id = 1, status = 1 };
            default:
                return store.GetGameCardDic()[1] = new GameCardData { id = 1, status = 1 };
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_cards_change_is_marked_in_its_own_map(string map, string change)
    {
        var card = InMap(map);
        Action act = change switch
        {
            "NextState" => card.NextState,
            "SetStatusTime" => () => card.SetStatusTime(1234),
            "RefreshStatusData" => card.RefreshStatusData,
            "SpeedUp" => () => Assert.True(card.SpeedUp()),
            "SpeedPeople" => () => Assert.True(card.SpeedPeople()),

            // A card without its advert mark gets one on the first count; the mark's id is part of the card.
            "FirstAdCount" => () => card.GetAdCount(),
            _ => card.ResetData,
        };

        var marked = fx.MarkedBy(act);

        // Contains rather than equality: an operation may mark other maps as well.
        Assert.Contains(map, marked);
    }
}
