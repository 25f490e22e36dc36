/*
 * Checks two helpers, the scroll ratio at which a looping list can jump back unseen and a tween
 * that feeds a setter.
 */
using UiToolkit.Objects;
using ZizuzirUru.Gameplay;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class EffectUtilTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(10, 200, 20f, 1320f / 1520f)]
    [InlineData(3, 220, 0f, 0f)]
    public void A_looping_list_restarts_where_its_first_page_shows_again(int items, int itemSize, float gap, float expected)
    {
        // Ten items and nine gaps make 2180, less the 660 in view leaves 1520 to scroll; the jump
        // comes after six items of 220, at 1320. Three items of 220 just fill the view, so the
        // ratio is 0.
        var list = new UiList { ColumnGap = gap, Layout = ListLayout.Row };
        list.SetSize(660, 100);
        for (var i = 0; i < items; i++)
        {
            list.AddChild(new UiGraph());
        }

        Assert.Equal(expected, EffectUtil.GetLoopScrollRatio(list, itemSize), 4);
    }

    [Fact]
    public void A_value_tween_runs_its_setter_from_0_to_1_over_its_duration()
    {
        var seen = new List<float>();
        EffectUtil.Tween(seen.Add, 0.5f);
        fx.Engine.RunSeconds(0.6);

        Assert.Equal(1f, seen[^1]);
        // More than ten values in rising order rule out a jump straight to 1.
        Assert.True(seen.Count > 10 && seen.SequenceEqual(seen.Order()));
    }
}
