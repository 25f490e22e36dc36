/*
 * Checks the path, folder, device id, reflection and profiler helpers. Several of them read
 * process-wide static settings, so the fields save the current values when a test is constructed
 * and Dispose puts them back. File tests work in a uniquely named temp folder that is removed
 * afterwards.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Utils;

namespace TesselCore.Tests.Utils;

public sealed class SystemHelperTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tc-sys-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read before the test body changes it; reading it later would restore the changed value.
    /// </summary>
    private readonly bool packaged = EngineSettings.UsePackagedAssets;
    private readonly Func<IEnumerable<string>> macSource = NetworkUtil.MacAddressSource;

    public void Dispose()
    {
        EngineSettings.UsePackagedAssets = packaged;
        NetworkUtil.MacAddressSource = macSource;
        DeviceInfoUtil.DeviceUniqueIdOverride = null;
        Application.Platform = RuntimePlatform.Desktop;
        Application.PersistentDataPathOverride = null;
        // Many tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The platform picks the last folder, with Desktop mapped to Windows, and the packaged flag
    /// picks only the root in front of it.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, false, "data", "www/Android/")]
    [InlineData(RuntimePlatform.IOS, false, "data", "www/iOS/")]
    [InlineData(RuntimePlatform.Android, true, "content", "www/Android/")]
    [InlineData(RuntimePlatform.Desktop, false, "data", "www/Windows/")]
    public void The_www_path_sits_under_the_chosen_asset_root(RuntimePlatform platform, bool usePackaged, string root, string tail)
    {
        Application.Platform = platform;
        Application.PersistentDataPathOverride = Path.Combine(dir, "data");
        EngineSettings.UsePackagedAssets = usePackaged;
        // Worked out after the override is set, because PersistentDataPath depends on it.
        var expectedRoot = root == "data" ? Application.PersistentDataPath + "/" : Application.ContentPath + "/";

        Assert.Equal(expectedRoot + tail, PathUtil.GetWwwPlatformPath());
        Assert.EndsWith("/", PathUtil.GetAssetRoot());
    }

    [Fact]
    public void Recreate_folder_empties_an_existing_folder_and_makes_a_missing_one()
    {
        var full = Path.Combine(dir, "full");
        Directory.CreateDirectory(Path.Combine(full, "sub"));
        File.WriteAllText(Path.Combine(full, "a.txt"), "a");
        File.WriteAllText(Path.Combine(full, "sub", "b.txt"), "b");
        // Two levels are missing, so the parent has to be created as well.
        var missing = Path.Combine(dir, "missing", "deeper");

        PathUtil.RecreateFolder(full);
        PathUtil.RecreateFolder(missing);

        Assert.Empty(Directory.EnumerateFileSystemEntries(full));
        Assert.True(Directory.Exists(missing));
    }

    [Fact]
    public void Clear_folder_keeps_the_folder_itself()
    {
        Directory.CreateDirectory(Path.Combine(dir, "sub", "deep"));
        File.WriteAllText(Path.Combine(dir, "a.txt"), "a");
        File.WriteAllText(Path.Combine(dir, "sub", "deep", "b.txt"), "b");

        FolderUtil.ClearFolder(dir);
        // A missing folder is ignored without an exception, and the empty listing below shows that
        // it is not created either.
        FolderUtil.ClearFolder(Path.Combine(dir, "not there"));

        Assert.True(Directory.Exists(dir));
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
    }

    [Fact]
    public void The_device_id_is_the_first_address_or_the_unique_id()
    {
        // The blank entry has to be skipped, so the first usable address is the second item.
        NetworkUtil.MacAddressSource = () => new[] { string.Empty, "A0B1C2D3E4F5", "001122334455" };
        Assert.Equal("A0B1C2D3E4F5", NetworkUtil.GetDeviceId());

        NetworkUtil.MacAddressSource = Array.Empty<string>;
        // With no addresses the id falls back to the unique id, 40 lowercase hex digits unless the
        // override replaces it.
        var unique = DeviceInfoUtil.GetDeviceUniqueId();
        Assert.Equal(unique, NetworkUtil.GetDeviceId());
        Assert.Matches("^[0-9a-f]{40}$", unique);

        DeviceInfoUtil.DeviceUniqueIdOverride = "platform-id";
        Assert.Equal("platform-id", NetworkUtil.GetDeviceId());
    }

    [Fact]
    public void Another_thread_is_not_the_main_thread()
    {
        // Starts as true so that the test fails if the worker never writes its answer; Join makes
        // sure the write has happened before it is read.
        var elsewhere = true;
        var worker = new Thread(() => elsewhere = DeviceInfoUtil.IsMainThread());
        worker.Start();
        worker.Join();
        Assert.False(elsewhere);
    }

    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    private sealed class MarkAttribute : Attribute
    {
    }

    [Mark]
    private class Marked
    {
    }

    /// <summary>
    /// Inherits the mark without declaring it. The search must leave it out, although the attribute
    /// is inheritable.
    /// </summary>
    private sealed class DerivedFromMarked : Marked
    {
    }

    /// <summary>
    /// Looked up below by name as text, so renaming this field breaks the test without a compile
    /// error.
    /// </summary>
    internal static readonly Func<int, int> doubler = x => x * 2;
    internal static readonly string notADelegate = "text";

    [Fact]
    public void Reflection_lookups_answer_null_for_names_that_do_not_resolve()
    {
        var found = ReflectionUtil.FindTypesWithAttribute(typeof(MarkAttribute), typeof(SystemHelperTests).Assembly.GetName().Name!);
        Assert.Equal(new[] { typeof(Marked) }, found);
        Assert.Null(ReflectionUtil.FindTypesWithAttribute(typeof(MarkAttribute), "No.Such.Assembly"));
        // The assembly exists but no type matches, and the answer is again null and not an empty
        // list, so callers need a null check.
        Assert.Null(ReflectionUtil.FindTypesWithAttribute(typeof(ObsoleteAttribute), "TesselCore.Tests"));

        Assert.Equal(42, ReflectionUtil.InvokeStaticDelegate(typeof(SystemHelperTests), "doubler", new object?[] { 21 }));
        // The field exists but holds a string, which is treated like a missing name.
        Assert.Null(ReflectionUtil.InvokeStaticDelegate(typeof(SystemHelperTests), "notADelegate", null));
        Assert.Null(ReflectionUtil.InvokeStaticDelegate(typeof(SystemHelperTests), "missing", null));
    }

    [Fact]
    public void A_sample_closes_its_marker_and_lets_the_failure_through()
    {
        var ran = false;
        ProfilerSampleUtil.Sample("ok", () => ran = true);
        Assert.True(ran);
        // The exception must reach the caller unchanged, not be swallowed by the sampling.
        Assert.Throws<InvalidOperationException>(() => ProfilerSampleUtil.Sample("bad", () => throw new InvalidOperationException()));

        ProfilerSampleUtil.enabled = false;
        try
        {
            Assert.Null(ProfilerSampleUtil.CreateSampler("off"));
        }
        finally
        {
            // The flag is static, so it is restored even if the assertion fails; otherwise later
            // samplers would be null.
            ProfilerSampleUtil.enabled = true;
        }

        Assert.Equal("on", ProfilerSampleUtil.CreateSampler("on")!.Name);
    }
}
