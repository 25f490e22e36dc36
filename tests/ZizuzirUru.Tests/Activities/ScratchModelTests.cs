/*
 * Tests how ScratchModel deals a card of nine cells, three of which show the win while the rest
 * must not look like another win. Small condition rows put in through the fixture make the outcome
 * predictable, and a seeded run over the existing rows covers the random part.
 */
using TesselCore.Utils;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Activities;

public sealed class ScratchModelTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly ScratchModel model = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Weights of 0, 0 and 1 force the third amount, so the win is 5. The other amounts come from
    /// the remaining cash values and the AmazonShow list; in the second row the extra 5 must drop
    /// out, leaving 2, 10 and 25.
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 5]", "[0, 0, 1]", "[10]", 5, new[] { 1, 2, 10 })]
    [InlineData("[5, 2, 5]", "[0, 0, 1]", "[10, 25]", 5, new[] { 2, 10, 25 })]
    public void Every_card_shows_its_win_three_times_and_no_other_symbol_more_than_twice(string cash, string weights, string cards, int win, int[] others)
    {
        RewardRoadFixture.Fill(ConfigTableNames.ScratchCond, "[{\"id\":1,\"GoldCash\":" + cash + ",\"Probability\":" + weights + ",\"AmazonShow\":" + cards + "}]");

        for (var n = 0; n < 50; n++)
        {
            var cells = model.GenerateScratchCells(0);

            Assert.Equal(9, cells.Length);
            Assert.Equal(3, cells.Count(c => c.isReward && c.number == win && c.id == ScratchModel.CashSymbol));
            Assert.All(cells.Where(c => !c.isReward).GroupBy(c => c), g => Assert.True(g.Count() <= 2));
            // Cells with number 0 are the plain symbols, which belong to no amount list and are
            // left out of this check.
            Assert.All(cells.Where(c => !c.isReward && c.number != 0), c => Assert.Contains(c.number, others));
        }

        // The candidate list is built once and then shared, so both calls return the same
        // instance.
        Assert.Same(model.GetCandidates(), model.GetCandidates());
    }

    [Fact]
    public void Over_ten_thousand_seeded_cards_of_the_shipped_rows_each_win_once_and_nothing_else_shows_three_times()
    {
        // A fixed seed makes the ten thousand draws repeatable, so a failure can be reproduced.
        EngineRandom.InitState(20_250);
        var kinds = ScratchCondVOModel.Instance.GetCount();
        for (var n = 0; n < 10_000; n++)
        {
            // The remainder walks through the rows in turn, so each row gets its share of the
            // cards.
            var cells = model.GenerateScratchCells(n % kinds);
            var shown = cells.GroupBy(c => (c.id, c.number)).ToList();

            Assert.Equal(3, cells.Count(c => c.isReward));
            Assert.Single(shown, g => g.Count() == 3);
            Assert.All(shown, g => Assert.True(g.Count() <= 3));
        }
    }

    [Fact]
    public void A_kind_without_a_row_or_with_too_few_other_symbols_gives_no_card()
    {
        Assert.Empty(model.GenerateScratchCells(99));

        // With 5 as the sole amount and no AmazonShow values, too few other symbols remain to fill
        // six cells at two apiece, so the result is empty.
        RewardRoadFixture.Fill(ConfigTableNames.ScratchCond, "[{\"id\":1,\"GoldCash\":[5],\"Probability\":[1],\"AmazonShow\":[]}]");
        Assert.Empty(model.GenerateScratchCells(0));
    }
}
