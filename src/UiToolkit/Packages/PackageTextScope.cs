namespace UiToolkit.Packages;

/// <summary>
/// While open, texts written are the package's own (its design text or its translation), not the code's: a language
/// refresh may replace the former and leaves the latter alone.
/// </summary>
public readonly ref struct PackageTextScope : IDisposable
{
    [ThreadStatic]
    private static int depth;

    private readonly bool open;

    private PackageTextScope(bool open)
    {
        this.open = open;
        depth++;
    }

    /// <summary>True while a package text is being written on this thread.</summary>
    public static bool Writing => depth > 0;

    public static PackageTextScope Begin() => new(true);

    public void Dispose()
    {
        if (open)
        {
            depth--;
        }
    }
}
