/*
 * Brings the output folder in line with what BindingGenerator makes: differing or missing files
 * are written and leftover ones deleted. With --check nothing on disk changes, and exit code 1
 * reports any difference. Generation finishes before the folder is touched, so input that fails
 * with exit code 2 leaves it as it was.
 */
using UiBindingGen;

// Usage: UiBindingGen [content/ui folder] [output folder] [--check]
// Defaults are found from the repository root (the folder holding ZizuzirUru.sln).
bool check = args.Contains("--check");
var paths = args.Where(a => a != "--check").ToArray();
string repo = FindRepositoryRoot(Directory.GetCurrentDirectory());
// A single path is taken as the content folder; the output folder can be given only as the second.
string content = paths.Length > 0 ? paths[0] : Path.Combine(repo, "content", "ui");
string output = paths.Length > 1 ? paths[1] : Path.Combine(repo, "src", "ZizuzirUru", "UIBindings");

IReadOnlyDictionary<string, string> files;
try
{
    files = BindingGenerator.Generate(content);
}
catch (Exception e) when (e is InvalidDataException or IOException or Newtonsoft.Json.JsonException)
{
    Console.Error.WriteLine("UiBindingGen: " + e.Message);
    return 2;
}

// Any .cs file below the output folder that was not generated counts as stale and is deleted
// later, so hand-written code must not be kept there. Separators become "/" to match the
// generator's keys.
var stale = Directory.Exists(output)
    ? Directory.GetFiles(output, "*.cs", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(output, f).Replace('\\', '/'))
        .Where(f => !files.ContainsKey(f))
        .ToList()
    : new List<string>();
int changed = 0;
foreach (var (rel, text) in files)
{
    string path = Path.Combine(output, rel);
    if (File.Exists(path) && File.ReadAllText(path) == text)
    {
        continue;
    }
    changed++;
    if (!check)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
if (!check)
{
    foreach (var rel in stale)
    {
        File.Delete(Path.Combine(output, rel));
    }
}
Console.WriteLine($"UiBindingGen: {files.Count} files, {changed} changed, {stale.Count} stale{(check ? " (check only)" : "")}");
return check && (changed > 0 || stale.Count > 0) ? 1 : 0;

static string FindRepositoryRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "ZizuzirUru.sln")))
        {
            return dir.FullName;
        }
    }
    return start;
}
