using System.Diagnostics;

namespace TestSupport;

/// <summary>Runs one of the repository's Python tools with "--check", where the machine has Python.</summary>
public static class ToolCheck
{
    /// <summary>Null when no Python is installed; else whether the check passed and what it printed.</summary>
    public static (bool Passed, string Output)? Run(params string[] scriptParts)
    {
        var python = new[] { "/usr/bin/python3", "/usr/local/bin/python3" }.FirstOrDefault(File.Exists);
        if (python is null)
        {
            return null;
        }

        var start = new ProcessStartInfo(python, [RepoRoot.Combine(scriptParts), "--check"])
        {
            RedirectStandardOutput = true,
            WorkingDirectory = RepoRoot.Path,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(120_000))
        {
            process.Kill();
            return (false, "the tool did not finish");
        }

        return (process.ExitCode == 0, output);
    }
}
