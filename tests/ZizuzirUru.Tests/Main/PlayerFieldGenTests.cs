/*
 * Guards the generated player accessors against drifting from the field descriptors they come
 * from. One test runs FieldTableGenerator on the real PlayerFields.cs and compares the result with
 * the files in the source folder; the others pass in small source texts to check the accessors for
 * each kind of descriptor and the errors for bad input. Generate returns a map from file name to
 * file content.
 */
using PlayerFieldGen;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Main;

public sealed class PlayerFieldGenTests
{
    /// <summary>
    /// Points into the source tree, so these files must be present where the tests run.
    /// </summary>
    private static readonly string MainFolder = Path.Combine(RepoPaths.Root, "src", "ZizuzirUru", "Main", "PlayerStore");

    [Fact]
    public void Committed_accessors_and_change_keys_are_exactly_what_the_generator_makes_of_the_field_descriptors()
    {
        var generated = FieldTableGenerator.Generate(File.ReadAllText(Path.Combine(MainFolder, "PlayerFields.cs")));

        Assert.Equal([FieldTableGenerator.AccessFile, FieldTableGenerator.KeysFile], generated.Keys.Order(StringComparer.Ordinal));
        // Compares whole texts, so after a descriptor changes, both generated files have to be
        // produced again or this fails.
        Assert.All(generated, file => Assert.Equal(file.Value, File.ReadAllText(Path.Combine(MainFolder, file.Key))));
    }

    [Fact]
    public void Each_kind_of_descriptor_gets_its_own_accessors()
    {
        // Bare declarations without a class around them are enough for the generator.
        const string source = """
            public static readonly PlayerField<int> PassLevel = Scalar(nameof(Preferences.passLevel), static p => ref p.passLevel);
            public static readonly PlayerCollection<List<int>> BaseRewards = Collection(nameof(Preferences.baseRewards), static p => p.baseRewards ??= new());
            public static readonly BigPlayerField BigCoin = Big(nameof(Preferences._coin), static p => ref p._coin);
            """;

        var access = FieldTableGenerator.Generate(source)[FieldTableGenerator.AccessFile];

        Assert.Contains("public static void SetPassLevel(this GameTaskDataMgr data, int value) => data.Writer.Set(PlayerFields.PassLevel, value);", access, StringComparison.Ordinal);
        Assert.Contains("public static List<int> GetBaseRewards(this GameTaskDataMgr data) => data.Record.Get(PlayerFields.BaseRewards);", access, StringComparison.Ordinal);
        Assert.Contains("public static void SaveBaseRewards(this GameTaskDataMgr data) => data.Writer.Save(PlayerFields.BaseRewards);", access, StringComparison.Ordinal);
        // A collection is changed in place through its getter and then saved, so it gets Save and
        // no setter.
        Assert.DoesNotContain("SetBaseRewards", access, StringComparison.Ordinal);
        Assert.Contains("public static BigInteger GetBigCoin(this GameTaskDataMgr data) => data.Record.Get(PlayerFields.BigCoin);", access, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("public static class PlayerFields { }", "no field descriptors found")]
    [InlineData("""
        public static readonly PlayerField<int> PassLevel = Scalar(nameof(Preferences.passLevel), static p => ref p.passLevel);
        public static readonly PlayerField<int> PassLevel = Scalar(nameof(Preferences.passExp), static p => ref p.passExp);
        """, "field declared twice: PassLevel")]
    public void A_source_without_descriptors_or_with_a_name_twice_is_refused(string source, string error)
    {
        var thrown = Assert.Throws<InvalidDataException>(() => FieldTableGenerator.Generate(source));
        Assert.Equal(error, thrown.Message);
    }
}
