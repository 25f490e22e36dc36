namespace ZizuzirUru.Tests.UIBindings;

/// <summary>Locates the repository from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string UiContent => Path.Combine(Root, "content", "ui");

    public static string GeneratedBindings => Path.Combine(Root, "src", "ZizuzirUru", "UIBindings");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ZizuzirUru.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("repository root (ZizuzirUru.sln) not found above " + AppContext.BaseDirectory);
    }
}
