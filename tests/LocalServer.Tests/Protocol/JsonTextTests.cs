/*
 * Holds JsonText.Compact to the text Newtonsoft's ToString(Formatting.None) gives for the same
 * tokens, first on chosen doubles in arrays, nested objects and last place, then on random arrays.
 */
using CsCheck;
using LocalServer.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Protocol;

public sealed class JsonTextTests
{
    [Fact]
    public void Doubles_are_written_as_Newtonsoft_writes_them_wherever_they_stand()
    {
        double[] edges = [0.0, -0.0, 1.0, -1.0, 0.1, 0.01, 1e-7, 1.5e-300, 1e15, 1e16, 1e17, 123456789012345680000.0, double.MaxValue, double.Epsilon, double.NaN, double.PositiveInfinity, double.NegativeInfinity];
        var doc = new JObject
        {
            ["edges"] = new JArray(edges),
            ["nested"] = new JObject { ["a"] = 2.5, ["b"] = new JArray(1L, 3.0, "x", 4.25), ["c"] = 7.0 },
            ["last"] = 0.3,
        };
        Assert.Equal(doc.ToString(Formatting.None), JsonText.Compact(doc));

        // Each of the 20,000 samples has one to six doubles, so a failure comes down to a short
        // array.
        Gen.Double.Array[1, 6].Sample(values =>
        {
            var array = new JArray(values.Cast<object>().ToArray());
            Assert.Equal(array.ToString(Formatting.None), JsonText.Compact(array));
        }, iter: 20_000);
    }
}
