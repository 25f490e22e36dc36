/*
 * Checks the page index numbers and animation names in the generated classes by reflection and
 * plain construction. No package is loaded and no registration changed, so the class does not
 * derive from BindingTestBase and only borrows its list of binding types.
 */
using System.Reflection;
using ZizuzirUru.UIBindings.G006_rewards;

namespace ZizuzirUru.Tests.UIBindings;

public class PageIndexTests
{
    private static readonly Type[] ConstantHolders = typeof(ZizuzirUru.UIBindings.UiBinderRoot).Assembly.GetTypes()
        .Where(t => t.Namespace == "ZizuzirUru.UIBindings.Constants")
        .ToArray();

    [Fact]
    public void Page_index_members_hold_their_values_right_after_construction_while_bound_members_are_empty()
    {
        var rewards = new RewardsRewardsBinding();

        // Two pages for ctrlState0, one for ctrlSymbol and two for ctrlState2, each counted from
        // zero.
        Assert.Equal(new[] { 0, 1, 0, 0, 1 },
            new[] { rewards.ctrlState0Page0, rewards.ctrlState0Page1, rewards.ctrlSymbolPage0, rewards.ctrlState2Page0, rewards.ctrlState2Page1 });
        Assert.Null(rewards.ctrlState0);
        Assert.Null(rewards.btnClaim);
        Assert.Null(rewards.trans0);
    }

    [Fact]
    public void Every_page_index_member_matches_its_constant_and_numbering_restarts_per_controller()
    {
        int classesWithPages = 0;
        // Static classes appear as abstract in reflection and cannot be instantiated, so they are
        // left out.
        foreach (var type in BindingTestBase.BindingTypes.Concat(ConstantHolders.Where(t => !t.IsAbstract)))
        {
            var instance = Activator.CreateInstance(type)!;
            var members = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(int))
                .Select(f => (int)f.GetValue(instance)!).ToList();
            var constants = type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(int))
                .Select(f => (int)f.GetRawConstantValue()!).ToList();

            // Compared as sequences, so constants and members must agree in number and order as
            // well as in value.
            Assert.Equal(constants, members);
            for (int i = 0; i < members.Count; i++)
            {
                // A zero starts a new controller, and any other value must be one more than its
                // predecessor: 0, 1, 0, 0, 1 passes, while 0, 2 fails at the second member.
                Assert.True(members[i] == 0 || members[i] == members[i - 1] + 1, $"{type.Name}: page member {i} is {members[i]}");
            }
            // Counts a class once, however many page members it has.
            classesWithPages += members.Count > 0 ? 1 : 0;
        }
        // 63 binding classes index pages; so do eight of the constant holders.
        Assert.Equal(63 + 8, classesWithPages);
    }

    [Fact]
    public void Skeleton_constant_holders_name_their_animations()
    {
        // Static holders are included here, since constants are read without an instance. Sorting
        // keeps duplicates, so the repeated name has to occur exactly four times.
        var names = ConstantHolders
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(string)))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Order()
            .ToList();

        Assert.Equal(13, ConstantHolders.Length);
        Assert.Equal(new[] { "animation", "animation", "animation", "animation", "idle", "star" }, names);
    }
}
