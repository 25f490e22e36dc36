/*
 * Runs as a fixed sequence: find the root, validate the sources, build both files in memory, then
 * compare or write them. The exit code is 0 on success, 1 for bad sources or stale output, and 2
 * when no root is found.
 */
using ConfigPack;

// ConfigPack [--check] [repository root]: writes assets/Data/Config from content/config, or with --check
// fails when the committed files differ from what the sources make.
var check = args.Contains("--check");
// The first argument without a leading "--" is the root, so it may stand before or after --check.
var root = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? FindRoot(Directory.GetCurrentDirectory());
if (root == null)
{
    await Console.Error.WriteLineAsync("ConfigPack: run it inside the repository or name its root");
    return 2;
}

var sources = Path.Combine(root, "content", "config");
var output = Path.Combine(root, "assets", "Data", "Config");
var problems = ConfigPacker.Validate(sources);
foreach (var problem in problems)
{
    await Console.Error.WriteLineAsync("ConfigPack: " + problem);
}

if (problems.Count > 0)
{
    return 1;
}

// Building comes after validation because it reads the same sources without collecting problems: a
// missing or non-array file would throw here.
var files = ConfigPacker.Build(sources);
if (check)
{
    // A missing file counts as stale, just like one whose text differs.
    var stale = files.Where(f => !File.Exists(Path.Combine(output, f.Key)) || File.ReadAllText(Path.Combine(output, f.Key)) != f.Value).Select(f => f.Key).ToList();
    foreach (var name in stale)
    {
        await Console.Error.WriteLineAsync("ConfigPack: " + name + " is out of date; run tools/ConfigPack");
    }

    return stale.Count == 0 ? 0 : 1;
}

Directory.CreateDirectory(output);
foreach (var (name, text) in files)
{
    await File.WriteAllTextAsync(Path.Combine(output, name), text);
    Console.WriteLine("ConfigPack: wrote " + Path.Combine("assets", "Data", "Config", name));
}

return 0;

static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "ZizuzirUru.sln")))
        {
            return dir.FullName;
        }
    }

    return null;
}
