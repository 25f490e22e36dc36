namespace TesselCore.Utils;

public static class FolderUtil
{
    /// <summary>Deletes the folder's files, then its sub-folders; the folder stays. File-system errors reach the caller.</summary>
    public static void ClearFolder(string path)
    {
        var folder = new DirectoryInfo(path);
        if (!folder.Exists)
        {
            return;
        }

        foreach (var file in folder.GetFiles())
        {
            file.Delete();
        }

        foreach (var sub in folder.GetDirectories())
        {
            sub.Delete(true);
        }
    }
}
