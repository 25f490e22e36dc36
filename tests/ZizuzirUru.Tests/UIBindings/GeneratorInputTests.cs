/*
 * Gives BindingGenerator a tiny package description with one fault per row and expects it to
 * refuse with a message naming that fault. Each case writes the root file and P.json into its own
 * temporary directory, which Dispose deletes with its contents.
 */
using UiBindingGen;

namespace ZizuzirUru.Tests.UIBindings;

public sealed class GeneratorInputTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("uibindinggen").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// A binding section without a fault, so the row using it can fail only for its package id.
    /// </summary>
    private const string Good = "{\"class\": \"PComA\", \"members\": [{\"bind\": \"child\", \"index\": 0, \"type\": \"text\", \"role\": \"Name\"}]}";

    /// <summary>
    /// The third row repeats position 0 with different types; the fourth uses positions 1 and 2 and
    /// repeats only the name.
    /// </summary>
    [Theory]
    [InlineData("abc", Good, "package id")]
    [InlineData("abcd1234", "{\"class\": \"PComA\", \"members\": [{\"bind\": \"child\", \"index\": 0, \"type\": \"PComMissing\"}]}", "unknown type")]
    [InlineData("abcd1234", "{\"class\": \"PComA\", \"members\": [{\"bind\": \"child\", \"index\": 0, \"type\": \"text\"}, {\"bind\": \"child\", \"index\": 0, \"type\": \"image\"}]}", "bound twice")]
    [InlineData("abcd1234", "{\"class\": \"PComA\", \"members\": [{\"bind\": \"child\", \"index\": 1, \"type\": \"text\", \"name\": \"x\"}, {\"bind\": \"child\", \"index\": 2, \"type\": \"text\", \"name\": \"x\"}]}", "given twice")]
    public void Broken_binding_sections_are_refused_with_the_reason(string packageId, string binding, string reason)
    {
        File.WriteAllText(Path.Combine(dir, BindingGenerator.RootFileName), "{\"rootBinderOrder\": [\"P\"], \"commonPackages\": []}");
        File.WriteAllText(Path.Combine(dir, "P.json"),
            $"{{\"id\": \"{packageId}\", \"name\": \"P\", \"binding\": {{\"binder\": \"PBinder\"}}, " +
            $"\"components\": [{{\"id\": \"a0001\", \"name\": \"com_a\", \"kind\": \"component\", \"binding\": {binding}}}]}}");

        var e = Assert.Throws<InvalidDataException>(() => BindingGenerator.Generate(dir));
        // The faults share one exception type, so the message text is what tells them apart.
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
