using Engine.Storage;
using TesselCore.Core;
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public sealed class PrefsUtilTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public class Language
    {
        public int id;
        public string? name;
        public List<uint>? ids;
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void False_is_stored_as_two_and_read_back_false()
    {
        PrefsUtil.WriteBool("Common_isOpenVibration", false);
        Assert.Equal(2, PrefsUtil.ReadInt("Common_isOpenVibration", 0));
        Assert.False(PrefsUtil.ReadBool("Common_isOpenVibration", true));
        PrefsUtil.WriteBool("Common_isOpenVibration", true);
        Assert.Equal(1, PrefsUtil.ReadInt("Common_isOpenVibration", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stored_zero_reads_as_false_whatever_the_default(bool defaultValue)
    {
        Prefs.SetInt("AudioMgr_isOpenBGM", 0);
        Assert.False(PrefsUtil.ReadBool("AudioMgr_isOpenBGM", defaultValue));
    }

    [Fact]
    public void Absent_keys_give_defaults_and_ReadBool_logs_nothing_for_them()
    {
        using var log = new LogCapture();
        Assert.True(PrefsUtil.ReadBool("Application_isHDMode", true));
        Assert.Empty(log.Lines);
        Assert.Equal(string.Empty, PrefsUtil.ReadString("Channel_newAidTest_x"));
        Assert.Equal(["[PrefsUtil ReadString]Key: Channel_newAidTest_x\n"], log.Infos);
        Assert.Equal(45, PrefsUtil.ReadInt("missing", 45));
    }

    [Theory]
    [InlineData("LoginCtrl_localUid", "fK+NJaHAMYgmQHZQfvAYDg==")]
    [InlineData("LoginCtrl_configLocalUrl", "http://127.0.0.1:8006/conf/client_8b12d9.bytes")]
    public void Stored_texts_are_logged_masked_whatever_their_key(string key, string value)
    {
        using var log = new LogCapture();
        PrefsUtil.WriteString(key, value);
        Assert.Equal(value, PrefsUtil.ReadString(key));

        Assert.Equal(2, log.Infos.Count);
        Assert.All(log.Infos, line => Assert.DoesNotContain(value[2..^2], line, StringComparison.Ordinal));
        Assert.All(log.Infos, line => Assert.Contains(key, line, StringComparison.Ordinal));
    }

    [Fact]
    public void Objects_are_stored_as_json_and_survive_a_restart()
    {
        PrefsUtil.WriteObject("UIMgr_switchLanguage", new Language { id = 3, name = "en", ids = [1, 5] });
        Assert.Equal("{\"id\":3,\"name\":\"en\",\"ids\":[1,5]}", Prefs.GetString("UIMgr_switchLanguage"));
        folder.Restart();
        var read = PrefsUtil.ReadObject<Language>("UIMgr_switchLanguage")!;
        Assert.Equal(3, read.id);
        Assert.Equal([1u, 5u], read.ids);
        Assert.Equal("en", PrefsUtil.ReadObjectAs<Language>("UIMgr_switchLanguage")!.name);
    }

    [Theory]
    [InlineData(null, "[PrefsUtil ReadObject]Key: k, Not Has Key")]
    [InlineData("", "[PrefsUtil ReadObject]Key: k, Data Is Null")]
    public void Missing_or_empty_objects_read_as_none_with_their_line(string? stored, string line)
    {
        if (stored != null)
        {
            Prefs.SetString("k", stored);
        }

        using var log = new LogCapture();
        Assert.Null(PrefsUtil.ReadObject<Language>("k"));
        Assert.Equal([line], log.Infos);
    }

    [Theory]
    [InlineData("{\"id\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"id\":\"three\"}")]
    public void A_corrupt_object_is_logged_and_read_as_absent(string stored)
    {
        Prefs.SetString("UIMgr_switchLanguage", stored);
        using var log = new LogCapture();
        Assert.Null(PrefsUtil.ReadObject<Language>("UIMgr_switchLanguage"));
        Assert.Single(log.Errors);
        Assert.Equal(stored, Prefs.GetString("UIMgr_switchLanguage"));
    }

    public class Session
    {
        public int token;
    }

    [Fact]
    public void A_corrupt_value_is_not_quoted_in_the_error_line()
    {
        Prefs.SetString("Login_session", "{\"token\":\"tok_ABCDEF123456\"}");
        using var log = new LogCapture();
        Assert.Null(PrefsUtil.ReadObject<Session>("Login_session"));
        Assert.Contains("'token'", log.Errors.Single());
        Assert.DoesNotContain(log.Infos.Concat(log.Errors), line => line.Contains("ABCDEF", StringComparison.Ordinal));
    }

    [Fact]
    public void Writes_are_logged_with_sensitive_values_masked()
    {
        using var log = new LogCapture();
        PrefsUtil.WriteInt("Preferences_level", 7);
        PrefsUtil.WriteString("LoginCtrl_token", "eyJhbGciOiJIUzI1NiJ9.secret");
        PrefsUtil.WriteObject("Login_cache", new Dictionary<string, string> { ["phone"] = "+15551234567", ["uid"] = "42" });
        Assert.Equal("[PrefsUtil WriteInt]Key: Preferences_level\n7", log.Infos[0]);
        Assert.DoesNotContain("secret", log.Infos[1]);
        Assert.DoesNotContain("5551234567", log.Infos[2]);
        Assert.Contains("\"uid\":\"42\"", log.Infos[2]);
        Assert.Equal("eyJhbGciOiJIUzI1NiJ9.secret", PrefsUtil.ReadString("LoginCtrl_token"));
    }

    [Fact]
    public void With_logging_off_values_are_still_stored()
    {
        using var log = new LogCapture();
        LogUtil.EnableLog(false, null);
        try
        {
            PrefsUtil.WriteInt("a", 5);
            Assert.Equal(5, PrefsUtil.ReadInt("a", 0));
            Assert.Empty(log.Lines);
        }
        finally
        {
            LogUtil.EnableLog(true, null);
        }
    }

    [Fact]
    public void Delete_removes_keys()
    {
        PrefsUtil.WriteInt("a", 1);
        PrefsUtil.WriteInt("b", 2);
        PrefsUtil.DeleteKey("a");
        PrefsUtil.DeleteKey("never");
        Assert.False(PrefsUtil.HasKey("a"));
        Assert.True(PrefsUtil.HasKey("b"));
        PrefsUtil.DeleteAll();
        Assert.False(PrefsUtil.HasKey("b"));
    }
}
