/*
 * Generates the field table sources in memory from PlayerFields.cs, then compares each with the
 * file on disk and rewrites those that differ. The exit code is 0 on success, 2 when reading or
 * generating fails, and 1 when --check finds a difference.
 */
using PlayerFieldGen;

// Usage: PlayerFieldGen [--check]
// Reads src/ZizuzirUru/Main/PlayerStore/PlayerFields.cs of the repository (the folder holding ZizuzirUru.sln) and writes beside it.
bool check = args.Contains("--check");
string repo = FindRepositoryRoot(Directory.GetCurrentDirectory());
string folder = Path.Combine(repo, "src", "ZizuzirUru", "Main", "PlayerStore");

IReadOnlyDictionary<string, string> files;
try
{
    files = FieldTableGenerator.Generate(File.ReadAllText(Path.Combine(folder, "PlayerFields.cs")));
}
catch (Exception e) when (e is InvalidDataException or IOException)
{
    Console.Error.WriteLine("PlayerFieldGen: " + e.Message);
    return 2;
}

int changed = 0;
foreach (var (name, text) in files)
{
    string path = Path.Combine(folder, name);
    // Files with identical text are not rewritten, so their timestamps stay and the count covers
    // real differences.
    if (File.Exists(path) && File.ReadAllText(path) == text)
    {
        continue;
    }

    changed++;
    if (!check)
    {
        File.WriteAllText(path, text);
    }
}

Console.WriteLine($"PlayerFieldGen: {files.Count} files, {changed} changed{(check ? " (check only)" : string.Empty)}");
return check && changed > 0 ? 1 : 0;

static string FindRepositoryRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "ZizuzirUru.sln")))
        {
            return dir.FullName;
        }
    }

    // With no solution file above, the start folder itself serves as the root.
    return start;
}
