/*
 * Compares the game's full config load with a plain JSON read of the same data. Setup reads the
 * two packed files once and keeps them both as packed text, for the game's parser, and as
 * deciphered text, for the baseline. It also registers the tables briefly to learn each one's row
 * type. The file reads therefore stay outside both measurements.
 */
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Newtonsoft.Json;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Data.Config;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;

namespace Bench.Config;

/// <summary>
/// Both configuration passes from the packed files (decipher, one parse per file, 61 tables into rows and
/// indexes) against a bare Newtonsoft.Json read of the same plain JSON into the same row lists.
/// </summary>
[MemoryDiagnoser]
public class ConfigParseBenchmarks
{
    private readonly Dictionary<string, string> packed = new(StringComparer.Ordinal);
    private readonly List<string> plainFiles = [];
    private readonly Dictionary<string, Type> rowTypes = new(StringComparer.Ordinal);
    private readonly JsonSerializer serializer = JsonSerializer.CreateDefault();

    [GlobalSetup]
    public void Setup()
    {
        var root = BenchSetup.FindRepositoryRoot();
        foreach (var kind in new[] { "Local_", "Client_" })
        {
            var path = "Data/Config/" + kind + BuildVersion.Stamp;
            var text = File.ReadAllText(Path.Combine(root, "assets", path + ".bytes"));
            packed[path] = text;
            plainFiles.Add(JsonEncryptUtil.DecryptConfigText(path, text.Trim(), string.Empty));
        }

        LogUtil.EnableLog(false, null);
        EngineSettings.BuildStamp = BuildVersion.Stamp;
        EngineSettings.ServerConfigVersion = BuildVersion.Stamp;
        JsonConfigParser.PackagedTextReader = path => packed[path];
        ConfigTableRegister.RegisterAll(HostContext.Current);
        foreach (var (name, model) in ConfigMgr.Instance.ConfigModels)
        {
            // The row type is the second type argument of the model's direct base class, so a
            // model with another class in between would break this lookup.
            rowTypes[name] = model.GetType().BaseType!.GetGenericArguments()[1];
        }

        // The registrations served only to find the row types; the benchmark registers and
        // disposes its own on each call.
        ConfigMgr.Instance.Dispose();
    }

    [Benchmark]
    public int BothPassesFromThePackedFiles()
    {
        ConfigTableRegister.RegisterAll(HostContext.Current);
        var mgr = ConfigMgr.Instance;
        mgr.ParseLocal();
        mgr.ParseClient();
        var rows = TaskVOModel.Instance.GetCount();
        mgr.Dispose();
        return rows;
    }

    [Benchmark(Baseline = true)]
    public int BareNewtonsoftIntoTheSameRows()
    {
        // The first Read steps onto the opening brace. Each loop Read then lands on a table name
        // or on the closing brace, which ends the walk, and the inner Read moves to the array.
        // Deserialize stops at the array's end, ready for the next name. For
        // {"A":[r1,r2],"B":[r3]} the result is 3. A name without a registered model throws.
        var rows = 0;
        foreach (var file in plainFiles)
        {
            using var reader = new JsonTextReader(new StringReader(file));
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var type = typeof(List<>).MakeGenericType(rowTypes[(string)reader.Value!]);
                reader.Read();
                rows += ((System.Collections.IList)serializer.Deserialize(reader, type)!).Count;
            }
        }

        return rows;
    }
}
