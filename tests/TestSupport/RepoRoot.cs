/*
 * Finds the repository root by walking up from the test's output folder until a folder holds the
 * solution file.
 */
namespace TestSupport;

/// <summary>The repository's root folder, found from the test's output folder.</summary>
public static class RepoRoot
{
    /// <summary>
    /// Searched once; if Find throws, the caller sees a TypeInitializationException around it.
    /// </summary>
    public static string Path { get; } = Find();

    public static string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "ZizuzirUru.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root (ZizuzirUru.sln) not found above " + AppContext.BaseDirectory);
    }
}
