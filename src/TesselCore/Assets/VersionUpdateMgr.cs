/*
 * Brings the local assets up to date at launch and then calls the completion callback.
 * StartUpProcess sets the paths, recovers an interrupted commit, checks the installed build and
 * starts CheckLocalAssets; from there control passes through extraction where needed, the version
 * check, the file-list comparison, the download and the commit. The stages run as routines under
 * Guarded and share the public path fields, updateList and the two server byte arrays, so Init
 * must come first. Success ends in HotUpdateComplete and failure in Fail; both lead to Finish, and
 * IsFinished keeps a second ending from having any effect.
 */
using System.Collections;
using System.Globalization;
using Engine.Content;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Data.Config;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>
/// The first launch stage when the packaged assets are not used: clears what another installation left, extracts
/// the packaged archive into the writable folder, then compares the asset version and file list with the content
/// server and downloads what changed. Every downloaded file is checked against its listed size and MD5 before any
/// old file is replaced; the files, the list and the version file then go in place together or not at all, and a
/// start after a crash in between rolls back to the old set. Whatever fails, the completion runs once and the
/// launch goes on.
/// </summary>
public sealed class VersionUpdateMgr : BaseMonoMgr<VersionUpdateMgr>
{
    /// <summary>
    /// Prefs key under which CheckInstallCode keeps the version code of the last build that ran.
    /// Renaming it loses the stored codes of existing installations.
    /// </summary>
    public const string InstallCodeKey = "VersionUpdateMgr_beforeInstallCode";
    public const string FailedLine = "[VersionUpdateMgr]Update Failed";
    public const string DownloadFailedText = "下载失败，请检查网络状态。";
    public const string TempSuffix = PatchCommit.TempSuffix;

    public readonly string zipName = "www.zip";
    public readonly string fileListName = "abfiles.txt";
    public readonly string versionName = "version.txt";
    /// <summary>
    /// A stored code equal to this value is taken as a first installation: the current code is
    /// recorded and nothing is cleared.
    /// </summary>
    public readonly int firstInstallCode = 1;

    /// <summary>
    /// The fields from here to serverFileListUrl are filled by Init through plain concatenation. No
    /// separator is added, so the roots and the platform folder must bring their own slashes.
    /// </summary>
    public string streamingRoot = string.Empty;
    public string localRoot = string.Empty;
    public string serverRoot = string.Empty;
    public string serverWwwDir = string.Empty;
    public string localWwwDir = string.Empty;
    public string streamingZipPath = string.Empty;
    public string localZipPath = string.Empty;
    public string streamingVersionPath = string.Empty;
    public string localVersionPath = string.Empty;
    public string serverVersionUrl = string.Empty;
    public string localFileListPath = string.Empty;
    public string serverFileListUrl = string.Empty;
    /// <summary>
    /// Filled by CompareFileLists, summed by AskForUpdate and walked by index in HotDownload, so it
    /// must not change while a download runs.
    /// </summary>
    public List<UpdateFileInfo> updateList = new();
    /// <summary>
    /// The raw answer is kept from the version check until TryCommit, which writes these bytes to
    /// disk unchanged instead of encoding the text again. The file list below is treated the same
    /// way.
    /// </summary>
    public byte[]? serverVersionData;
    public byte[]? serverFileListData;

    private Action? onComplete;
    /// <summary>
    /// Written by the unzip thread and read by the routine, hence volatile.
    /// </summary>
    private volatile bool isZipResult;

    /// <summary>True once the run has ended, by completion or failure.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Seconds a request may take; the content server is local or close.</summary>
    public int RequestTimeout { get; set; } = 30;

    /// <summary>The only entry: runs the update and then <paramref name="complete"/>, once, whatever happens.</summary>
    public void StartUpProcess(Action? complete)
    {
        // The order matters: the next two calls use the paths set by Init, and recovery has to
        // come before CheckInstallCode, which may clear the assets along with the old copies that
        // recovery needs.
        Init(complete);
        RecoverInterruptedCommit();
        CheckInstallCode();
        StartRoutine(Guarded(CheckLocalAssets()));
    }

    /// <summary>
    /// Resets the run's state as well as the paths, so a second run does not start with IsFinished
    /// true or with the previous list.
    /// </summary>
    public void Init(Action? complete)
    {
        onComplete = complete;
        IsFinished = false;
        updateList = new List<UpdateFileInfo>();
        streamingRoot = PathUtil.GetStreamingAssetsPath();
        // The configured asset root wins; the persistent path is used only when that is null.
        localRoot = PathUtil.GetAssetRoot() ?? PathUtil.GetPersistentPath();
        serverRoot = NetConst.assetServerRoot ?? string.Empty;
        serverWwwDir = serverRoot + PathUtil.GetWwwPlatformFolder();
        localWwwDir = localRoot + PathUtil.GetWwwPlatformFolder();
        streamingZipPath = streamingRoot + zipName;
        localZipPath = localRoot + zipName;
        streamingVersionPath = streamingRoot + versionName;
        localVersionPath = localRoot + versionName;
        serverVersionUrl = serverRoot + versionName;
        localFileListPath = localWwwDir + fileListName;
        serverFileListUrl = serverWwwDir + fileListName;
    }

    /// <summary>A release build clears the local assets when another build ran before it.</summary>
    public void CheckInstallCode()
    {
        if (!EngineSettings.InstallCheck)
        {
            return;
        }

        var before = ConfigValueParser.ParseLong(PrefsUtil.ReadString(InstallCodeKey));
        var current = VersionInfoMgr.In(Services).BundleVersionCode;
        if (before == firstInstallCode)
        {
            PrefsUtil.WriteString(InstallCodeKey, current.ToString(CultureInfo.InvariantCulture));
            LogUtil.Log("[VersionUpdateMgr]首次安装包");
        }
        else if (before != current)
        {
            // The new code is stored after the clearing. A start cut short in between still finds
            // the old code and clears again.
            ClearLocalAssets();
            PrefsUtil.WriteString(InstallCodeKey, current.ToString(CultureInfo.InvariantCulture));
            LogUtil.Log("[VersionUpdateMgr]覆盖安装不同包");
        }

        LogUtil.LogFormat("[VersionUpdateMgr]InstallApkInfo:BeforeCode:{0} CurrCode:{1}", before, current);
    }

    /// <summary>
    /// Removes the platform folder, the version file and the kept copies of an unfinished update.
    /// Without the version file, CheckLocalAssets treats the assets as not extracted.
    /// </summary>
    public void ClearLocalAssets()
    {
        Directory.CreateDirectory(localRoot);
        if (Directory.Exists(localWwwDir))
        {
            FolderUtil.ClearFolder(localWwwDir);
        }

        if (File.Exists(localVersionPath))
        {
            File.Delete(localVersionPath);
        }

        // Old copies of an unfinished update would mix with the fresh copy if put back later.
        PatchCommit.Discard(localRoot);
    }

    /// <summary>
    /// Decides whether the local copy is usable: root, version file, platform folder and file list
    /// must all exist. If one is missing, the rest is cleared too, so a fresh extraction does not
    /// mix with leftovers.
    /// </summary>
    public IEnumerator CheckLocalAssets()
    {
        bool isExtracted;
        if (!Directory.Exists(localRoot) || !File.Exists(localVersionPath) || !Directory.Exists(localWwwDir))
        {
            isExtracted = false;
            ClearLocalAssets();
            yield return CopyAssetPackage();
        }
        else
        {
            isExtracted = File.Exists(localFileListPath);
            if (!isExtracted)
            {
                ClearLocalAssets();
                yield return CopyAssetPackage();
            }
        }

        // HasAssetPackage is read only now because CopyAssetPackage may just have set it to false.
        // In that case extraction is skipped and the hot update has to fetch the files from the
        // server.
        StartRoutine(Guarded(EngineSettings.HasAssetPackage && !isExtracted ? ExtractAll() : HotUpdateAsset()));
    }

    /// <summary>
    /// Makes the packaged archive readable for ExtractAll. Outside Android the archive is read
    /// where it lies, so a check that it exists is enough; on Android it is fetched by request and
    /// written to localZipPath.
    /// </summary>
    public IEnumerator CopyAssetPackage()
    {
        LogUtil.Log("[VersionUpdateMgr]Start Copy Asset Package");
        SetText("载入资源包...", 5);
        if (Application.Platform != RuntimePlatform.Android)
        {
            if (!File.Exists(streamingZipPath))
            {
                MarkNoAssetPackage();
            }

            yield break;
        }

        using var fetch = FetchFile(FileUrl(streamingZipPath));
        yield return fetch.SendWebRequest();
        // A missing package does not fail the update. The flag is cleared and CheckLocalAssets
        // goes on with the hot update instead.
        if (fetch.IsNetworkError || fetch.IsHttpError)
        {
            LogUtil.Log("[VersionUpdateMgr]Android Check Asset Package Error: " + fetch.Error);
            MarkNoAssetPackage();
            yield break;
        }

        File.WriteAllBytes(localZipPath, fetch.Bytes);
    }

    public static void MarkNoAssetPackage()
    {
        EngineSettings.HasAssetPackage = false;
        LogUtil.Log("[VersionUpdateMgr]App Has Asset Package : " + "False");
    }

    /// <summary>
    /// Unpacks the archive into localRoot, then puts the packaged version file beside it and starts
    /// the hot update. A failed unzip, or on Android a failed fetch of the version file, ends the
    /// run through Fail.
    /// </summary>
    public IEnumerator ExtractAll()
    {
        LogUtil.Log("[VersionUpdateMgr]Start Extract Asset");
        SetText("解压资源包...", 10);
        var android = Application.Platform == RuntimePlatform.Android;
        var readZipPath = android ? localZipPath : streamingZipPath;
        var target = localRoot;
        // Reset before the thread starts, so that the result of an earlier run cannot be taken for
        // this one.
        isZipResult = false;
        // The lambda assigns isZipResult before ThreadTaskWait clears its running flag, so the
        // value is final once the yield returns.
        using (var wait = new ThreadTaskWait(stop => isZipResult = ZipUtil.UnzipFile(readZipPath, target, null, stop), ThreadPriority.AboveNormal))
        {
            yield return wait;
        }

        LogUtil.Log("[VersionUpdateMgr]Extract " + zipName + " Inside Asset Complete Result : " + (isZipResult ? "True" : "False"));
        yield return YieldCache.endOfFrame;
        if (!isZipResult)
        {
            Fail();
            yield break;
        }

        if (android)
        {
            // On Android this is the copy made by CopyAssetPackage, no longer needed once
            // unpacked. Elsewhere the path points at the packaged archive itself, which must stay.
            File.Delete(readZipPath);
            LogUtil.Log("[VersionUpdateMgr]Clear Android External AssetZip");
            yield return YieldCache.endOfFrame;
        }

        // The version file is put in place after the unpacking. A start cut short before that
        // finds none, and CheckLocalAssets extracts again instead of accepting half a set.
        if (File.Exists(localVersionPath))
        {
            File.Delete(localVersionPath);
        }

        if (android)
        {
            using var fetch = FetchFile(FileUrl(streamingVersionPath));
            yield return fetch.SendWebRequest();
            if (fetch.IsNetworkError || fetch.IsHttpError)
            {
                OnWwwFailed(fetch);
                Fail();
                yield break;
            }

            AtomicFileUtil.WriteAllBytes(localVersionPath, fetch.Bytes);
        }
        else if (File.Exists(streamingVersionPath))
        {
            File.Copy(streamingVersionPath, localVersionPath, true);
        }

        LogUtil.Log("[VersionUpdateMgr]Extract Local " + versionName + " Complete");
        yield return YieldCache.endOfFrame;
        LogUtil.Log("[VersionUpdateMgr]All Extract Complete");
        StartRoutine(Guarded(HotUpdateAsset()));
    }

    /// <summary>
    /// Entry to the online part, reached from CheckLocalAssets or ExtractAll. With hot updates
    /// switched off it completes the run without asking the server.
    /// </summary>
    public IEnumerator HotUpdateAsset()
    {
        if (!EngineSettings.HotUpdateAssets)
        {
            HotUpdateComplete();
            yield break;
        }

        SetText("检测资源...");
        LogUtil.Log("[VersionUpdateMgr]HotUpdateAsset");
        // TryCommit later writes the file list straight into this folder, and StageWhole does not
        // create folders.
        Directory.CreateDirectory(localWwwDir);
        yield return CheckAssetVersion();
    }

    public IEnumerator CheckAssetVersion()
    {
        LogUtil.Log("[VersionUpdateMgr]Check AssetVersion");
        LogUtil.Log("[VersionUpdateMgr]Downing " + serverVersionUrl);
        // Stays null unless the request succeeds. GetOrFail has then already ended the run, so the
        // null check below simply leaves without calling Fail again.
        string? serverText = null;
        yield return GetOrFail(serverVersionUrl, r =>
        {
            serverVersionData = r.Bytes;
            serverText = r.Text;
        });
        if (serverText is null)
        {
            yield break;
        }

        var serverParts = ParseVersion(serverText);
        // Fewer than three parts cannot be compared; an answer without '=' gives an empty array
        // and ends here as well.
        if (serverParts.Length < 3)
        {
            LogUtil.LogError("[VersionUpdateMgr]Server Version Unreadable: " + serverText.Trim());
            Fail();
            yield break;
        }

        // Recorded before the outcome is known; HotUpdateComplete later copies it to AssetVersion.
        EngineSettings.NewAssetVersion = serverParts;
        var serverPatch = VersionInfoMgr.GetPatchNumber(serverParts);
        // Starts as true so that a missing or unreadable local version leads to an update.
        var isNeedAssetUpdate = true;
        if (File.Exists(localVersionPath))
        {
            var localText = File.ReadAllText(localVersionPath);
            var localParts = ParseVersion(localText);
            if (localParts.Length >= 3)
            {
                EngineSettings.AssetVersion = localParts;
                // Only a strictly lower local patch number asks for an update; an equal or higher
                // one completes the run without a download.
                isNeedAssetUpdate = VersionInfoMgr.GetPatchNumber(localParts) < serverPatch;
            }

            LogUtil.Log("[VersionUpdateMgr]AssetVersion Info:LocalVersion: " + localText + " | ServerVersion: " + serverText);
        }
        else
        {
            LogUtil.Log("[VersionUpdateMgr]Curr AssetVersion:No Have LocalVersion File");
        }

        yield return YieldCache.endOfFrame;
        if (!isNeedAssetUpdate)
        {
            HotUpdateComplete();
            yield break;
        }

        yield return CompareFileLists();
        // CompareFileLists has no return value, so IsFinished tells whether it failed. Without
        // this check a download would start after the completion had run.
        if (!IsFinished)
        {
            AskForUpdate();
        }
    }

    public IEnumerator CompareFileLists()
    {
        LogUtil.Log("[VersionUpdateMgr]Downing:" + serverFileListUrl);
        string? listText = null;
        yield return GetOrFail(serverFileListUrl, r =>
        {
            serverFileListData = r.Bytes;
            listText = r.Text;
        });
        if (listText is null)
        {
            yield break;
        }

        // An empty answer still gives one empty line, which BuildUpdateList skips. Nothing is then
        // wanted, and AskForUpdate completes the run.
        var serverLines = listText.Trim().Split('\n');
        // Null stands for no local list and makes each listed file wanted.
        var localLines = File.Exists(localFileListPath) ? File.ReadAllLines(localFileListPath) : null;
        var wanted = BuildUpdateList(serverWwwDir, localWwwDir, serverLines, localLines);
        // Null means that a line was refused and already logged. An empty list is a valid result:
        // nothing changed.
        if (wanted is null)
        {
            Fail();
            yield break;
        }

        updateList.AddRange(wanted);
        yield return YieldCache.endOfFrame;
    }

    /// <summary>The server lines whose path is new or whose digest changed; see <see cref="UpdateFileList.BuildUpdateList"/>.</summary>
    public static List<UpdateFileInfo>? BuildUpdateList(string serverBase, string localBase, IEnumerable<string> serverLines, IEnumerable<string>? localLines) =>
        UpdateFileList.BuildUpdateList(serverBase, localBase, serverLines, localLines);

    public static string FormatSize(long n) => UpdateFileList.FormatSize(n);

    public static string[] ParseVersion(string text) => UpdateFileList.ParseVersion(text);

    /// <summary>The confirm question is a stub: it is logged with its size and the download starts.</summary>
    public void AskForUpdate()
    {
        // A long, because the sum of several int sizes can pass the int range.
        long total = 0;
        foreach (var info in updateList)
        {
            total += info.size;
        }

        // The run completes here without a commit, so the local list and version files stay as
        // they are.
        if (total < 1)
        {
            HotUpdateComplete();
            return;
        }

        LogUtil.Log("[VersionUpdateMgr]" + string.Format(CultureInfo.InvariantCulture, "检测到有{0}资源更新，是否更新？", FormatSize(total)));
        StartHotDownload();
    }

    public void StartHotDownload() => StartRoutine(Guarded(HotDownload()));

    /// <summary>
    /// Runs an update routine with its nested steps so that an I/O error anywhere (a listed file meeting a
    /// local folder, a full disk) ends the update as failed, once, instead of stopping the routine in silence.
    /// </summary>
    public IEnumerator Guarded(IEnumerator routine)
    {
        // The nested routines are kept on a stack of its own, because one handed to the engine
        // would run outside the catch below. Example: CheckAssetVersion yields GetOrFail, which is
        // pushed and stepped until it ends; it is then popped and CheckAssetVersion resumes after
        // its yield.
        var steps = new Stack<IEnumerator>();
        steps.Push(routine);
        while (steps.Count > 0)
        {
            object? current;
            // Only MoveNext runs inside the try: C# does not allow a yield return in a try block
            // that has a catch. The value is therefore carried out in current and yielded after
            // the block.
            try
            {
                var top = steps.Peek();
                if (!top.MoveNext())
                {
                    steps.Pop();
                    continue;
                }

                current = top.Current;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
            {
                LogUtil.LogError("[VersionUpdateMgr]Hot Update File Error: " + e.Message);
                SetText(DownloadFailedText);
                Fail();
                yield break;
            }

            // A nested routine is stepped at once, without giving up a frame; other values go to
            // the engine to wait on.
            if (current is IEnumerator nested)
            {
                steps.Push(nested);
                continue;
            }

            yield return current;
        }
    }

    /// <summary>
    /// Works in two phases: each file is downloaded to a temporary name and checked, and only when
    /// the whole list has passed does TryCommit touch the old files. Each failure after staging has
    /// begun discards the temporary files before the run ends.
    /// </summary>
    public IEnumerator HotDownload()
    {
        LogUtil.Log("[VersionUpdateMgr]Start Hot Update Down");
        SetText("资源更新中...");
        var totalUpdateCount = updateList.Count;
        var staged = new List<(string Temp, string Target)>(totalUpdateCount);
        for (var i = 0; i < totalUpdateCount; i++)
        {
            var info = updateList[i];
            SetText(string.Format(CultureInfo.InvariantCulture, "更新资源{0} {1}", info.path, FormatSize(info.size)));
            // Null means the listed path was refused for this base folder; this check comes on top
            // of the one made when the list was read.
            var localABFile = ContentPath.Resolve(info.localBase, info.path);
            if (localABFile is null)
            {
                LogUtil.LogError("[VersionUpdateMgr]File Path Refused: " + info.path);
                UpdateStaging.Discard(staged);
                Fail();
                yield break;
            }

            var temp = localABFile + TempSuffix;
            if (!UpdateStaging.TryPrepare(info.localBase, localABFile, temp))
            {
                UpdateStaging.Discard(staged);
                Fail();
                yield break;
            }

            LogUtil.Log("[VersionUpdateMgr]Hot Downing " + info.serverBase + info.path);
            using var request = Fetch(info.serverBase + info.path);
            // Fetch has already logged the refusal and called Fail, so only the cleanup is left to
            // do.
            if (request is null)
            {
                UpdateStaging.Discard(staged);
                yield break;
            }

            // Straight to the temporary file, never whole in memory; more bytes than listed fail the file at once.
            request.SaveToFile = temp;
            request.MaxBytes = info.size;
            // Registered before the request is sent, so that a partly written file is also deleted
            // when the download fails.
            staged.Add((temp, localABFile));
            yield return request.SendWebRequest();
            if (!Succeeded(request))
            {
                OnWebRequestFailed(request);
                UpdateStaging.Discard(staged);
                Fail();
                yield break;
            }

            if (!UpdateStaging.Matches(temp, info))
            {
                UpdateStaging.Discard(staged);
                Fail();
                yield break;
            }

            // The cast to float avoids integer division, which would give 0 until the last file.
            // With four files the first sets (int)19.75 + 10 = 29 and the last 79 + 10 = 89.
            SetProgress((int)((i + 1) / (float)totalUpdateCount * 79f) + 10);
        }

        if (!TryCommit(staged))
        {
            UpdateStaging.Discard(staged);
            Fail();
            yield break;
        }

        // Both arrays are on disk after the commit, so their memory can be released.
        serverVersionData = null;
        serverFileListData = null;
        yield return YieldCache.endOfFrame;
        HotUpdateComplete();
    }

    /// <summary>
    /// Shared end of the successful paths: updates switched off, version already current, nothing
    /// to fetch, or files committed. It does nothing after a failure.
    /// </summary>
    public void HotUpdateComplete()
    {
        if (IsFinished)
        {
            return;
        }

        LogUtil.Log("[VersionUpdateMgr]Hot Update Complete");
        EngineSettings.AssetVersion = EngineSettings.NewAssetVersion;
        Finish();
    }

    public void OnWwwFailed(WebRequest fetch)
    {
        ArgumentNullException.ThrowIfNull(fetch);
        SetText(DownloadFailedText);
        // The answer's text goes through the mask before it is logged, as the server's body may
        // hold sensitive values.
        LogUtil.LogError("[VersionUpdateMgr]WWW Failed: " + fetch.Url + " Error: " + fetch.Error + " Text: " + SensitiveDataMask.MaskText(fetch.Text));
    }

    public void OnWebRequestFailed(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        SetText(DownloadFailedText);
        LogUtil.LogError("[VersionUpdateMgr]WebRequest Failed: " + request.Url + " Error: " + request.Error + " Code: "
                         + request.ResponseCode.ToString(CultureInfo.InvariantCulture) + " Text: " + SensitiveDataMask.MaskText(SafeText(request)));
    }

    protected override void OnDestroy()
    {
        updateList.Clear();
        base.OnDestroy();
    }

    // A GET whose success runs the callback; a failure is logged and ends the update.
    private IEnumerator GetOrFail(string url, Action<WebRequest> onSuccess)
    {
        using var request = Fetch(url);
        if (request is null)
        {
            yield break;
        }

        // The using keeps the request alive across the yield and disposes it when the routine
        // ends, so onSuccess must take what it needs during the call and not keep the request.
        yield return request.SendWebRequest();
        if (!Succeeded(request))
        {
            OnWebRequestFailed(request);
            Fail();
            yield break;
        }

        onSuccess(request);
    }

    /// <summary>
    /// Stricter than the error flags: another success code, such as 204 or 206, counts as a failure
    /// because a full body is needed.
    /// </summary>
    private static bool Succeeded(WebRequest request) => !request.IsNetworkError && !request.IsHttpError && request.ResponseCode == 200;

    /// <summary>
    /// Reads the text only where the answer was buffered in memory; with another handler, the log
    /// shows an empty text.
    /// </summary>
    private static string SafeText(WebRequest request) => request.DownloadHandler is DownloadHandlerBuffer ? request.Text : string.Empty;

    /// <summary>
    /// Puts every checked file in place, then the new list and version, all or nothing: on any I/O error the files
    /// already moved are put back from their kept copies and false is returned, logged.
    /// </summary>
    private bool TryCommit(List<(string Temp, string Target)> staged)
    {
        // The list and the version file belong to the same commit as the assets. Left out, a crash
        // could leave new files beside an old version number, or the reverse.
        var targets = staged.Select(s => s.Target).Append(localFileListPath).Append(localVersionPath).ToList();
        var commit = new PatchCommit(localRoot, targets);
        try
        {
            // These two are staged under the same suffix as the downloads, since the commit is
            // given the targets and not the temporary names.
            UpdateStaging.StageWhole(localFileListPath, serverFileListData);
            UpdateStaging.StageWhole(localVersionPath, serverVersionData);
            commit.Apply();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[VersionUpdateMgr]Hot Update File Error: " + e.Message);
            // Runs also when staging failed before Apply. The false result then makes HotDownload
            // discard the downloads and fail the run.
            UpdateStaging.RollBack(commit);
            return false;
        }

        try
        {
            commit.Clean();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new set is in place; the next start removes what is left of the old copies.
            LogUtil.LogError("[VersionUpdateMgr]Old Files Not Removed: " + e.Message);
        }

        return true;
    }

    /// <summary>
    /// Before anything reads the local assets: an update that a crash cut short in the middle of its commit is
    /// rolled back to the old set. Where even that fails, the local copy is dropped so that the packaged assets are
    /// extracted again rather than two versions mixed.
    /// </summary>
    public void RecoverInterruptedCommit()
    {
        try
        {
            if (PatchCommit.Recover(localRoot))
            {
                LogUtil.Log("[VersionUpdateMgr]Interrupted Update Rolled Back");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[VersionUpdateMgr]Interrupted Update Not Rolled Back: " + e.Message);
            try
            {
                // Clearing removes the version file, which leads CheckLocalAssets to extraction.
                // If this fails too, it is only logged, so that the launch can go on.
                ClearLocalAssets();
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                LogUtil.LogError("[VersionUpdateMgr]Local Assets Not Cleared: " + again.Message);
            }
        }
    }

    /// <summary>
    /// Uri needs an absolute path, hence GetFullPath; AbsoluteUri also escapes characters such as
    /// spaces, which become %20.
    /// </summary>
    private static string FileUrl(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;

    // Only http and https reach the content server; the packaged files are read by file address.
    private WebRequest? Fetch(string url)
    {
        // Refuses other schemes before a request is made. An empty serverRoot, for example, leaves
        // a bare file name as the address, which ends the run here with a null result.
        if (!Application.IsWebLink(url) && !url.StartsWith("file://", StringComparison.Ordinal))
        {
            LogUtil.LogError("[VersionUpdateMgr]WebRequest Failed: " + url + " Error: not an http or https address");
            SetText(DownloadFailedText);
            Fail();
            return null;
        }

        return FetchFile(url);
    }

    /// <summary>
    /// Makes no check of the scheme: callers pass an address from FileUrl or one that Fetch has
    /// accepted.
    /// </summary>
    private WebRequest FetchFile(string url)
    {
        var request = WebRequest.Get(url);
        request.Timeout = RequestTimeout;
        return request;
    }

    /// <summary>
    /// Can be called from several levels of one failure; after the first ending it neither logs nor
    /// completes again.
    /// </summary>
    private void Fail()
    {
        if (IsFinished)
        {
            return;
        }

        LogUtil.Log(FailedLine);
        Finish();
    }

    private void Finish()
    {
        // The state is settled before the callback runs. If the callback starts a new run, Init
        // stores a new completion, and clearing the field afterwards would wipe it.
        IsFinished = true;
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }

    private void SetText(string text, int progress)
    {
        SetText(text);
        SetProgress(progress);
    }

    private void SetText(string text) => AppMsgDispatcher.In(Services).Dispatch(AppMsg.SetLoadingUIText, text);

    private void SetProgress(int progress) => AppMsgDispatcher.In(Services).Dispatch(AppMsg.SetLoadingUIProgress, progress);
}
