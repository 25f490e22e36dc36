/*
 * Checks how ModelBase builds its prefs key and uses it to save, find, load and delete one object.
 * The key comes either from the model name and player id or from a suffix set by the caller.
 * PlayerIdSource is static, so Dispose clears it; tests that store data use a temporary folder.
 */
using TesselCore.Data;
using TesselCore.Tests.Core;
using TesselCore.UI;

namespace TesselCore.Tests.UI;

public sealed class ModelBaseTests : IDisposable
{
    public void Dispose() => ModelBase.PlayerIdSource = null;

    [Fact]
    public void Prefs_key_is_built_once_from_name_and_player_id()
    {
        var model = new RecordingModel(new List<string>(), "m") { modelName = "GuidanceModel" };
        ModelBase.PlayerIdSource = () => null;

        Assert.Equal("M_GuidanceModel_", model.GetPrefsKey());
        ModelBase.PlayerIdSource = () => "42";
        // The key was built on the first call with no id, so the later id 42 does not change it.
        // Only a model that has not yet built its key picks up the new id.
        Assert.Equal("M_GuidanceModel_", model.GetPrefsKey());

        var later = new RecordingModel(new List<string>(), "m") { modelName = "GuidanceModel" };
        Assert.Equal("M_GuidanceModel_42", later.GetPrefsKey());
    }

    public sealed class Saved
    {
        public int level;
    }

    [Fact]
    public void Load_data_reads_the_object_saved_under_the_models_key()
    {
        using var folder = new TempDataFolder();
        var model = new RecordingModel(new List<string>(), "m") { modelName = "LevelModel" };
        model.SetPrefsKeySuffix("save");
        Assert.Null(model.LoadData<Saved>());

        // Written past the model on purpose, which shows that LoadData uses exactly the name, an
        // underscore and the suffix, without the "M_" prefix.
        PrefsUtil.WriteObject("LevelModel_save", new Saved { level = 3 });

        Assert.Equal(3, model.LoadData<Saved>()!.level);
    }

    [Fact]
    public void Suffix_replaces_the_key_without_the_prefix()
    {
        var model = new RecordingModel(new List<string>(), "m") { modelName = "GuidanceModel" };

        model.SetPrefsKeySuffix("daily");

        Assert.Equal("GuidanceModel_daily", model.GetPrefsKey());
    }

    [Fact]
    public void Saved_data_is_written_found_and_deleted_under_the_models_key()
    {
        using var folder = new TempDataFolder();
        var model = new RecordingModel(new List<string>(), "m") { modelName = "SaveModel" };
        model.SetPrefsKeySuffix("slot");
        Assert.False(model.HasSavedData());

        model.SaveDataObject(new Saved { level = 7 });
        Assert.True(model.HasSavedData());
        Assert.Equal("{\"level\":7}", PrefsUtil.ReadString("SaveModel_slot"));

        model.DeleteSavedData();
        // The second call finds nothing to delete and must pass without an exception.
        model.DeleteSavedData();
        Assert.False(model.HasSavedData());
        Assert.Null(model.LoadData<Saved>());
    }
}
