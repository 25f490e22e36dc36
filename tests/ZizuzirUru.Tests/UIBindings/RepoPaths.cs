namespace ZizuzirUru.Tests.UIBindings;

/// <summary>Folders of the repository the binding tests read.</summary>
internal static class RepoPaths
{
    public static string Root => RepoRoot.Path;

    public static string UiContent => Path.Combine(Root, "content", "ui");

    public static string GeneratedBindings => Path.Combine(Root, "src", "ZizuzirUru", "UIBindings");
}
