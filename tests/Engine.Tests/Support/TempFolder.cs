/*
 * Makes a uniquely named folder in the constructor, hands out paths and writes text files beneath
 * it, and deletes it with its contents on Dispose.
 */
namespace Engine.Tests.Support;

/// <summary>A fresh folder under the system temp folder, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public void Write(string relative, string text)
    {
        // A relative path may name subfolders: "a/b.txt" creates "a" before the file is written.
        var full = File(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        try
        {
            // An IOException, such as a file still held open, is swallowed so that cleanup does
            // not fail a test.
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }
}
