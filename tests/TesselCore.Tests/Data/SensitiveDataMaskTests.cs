using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class SensitiveDataMaskTests
{
    [Theory]
    [InlineData("LoginCtrl_token", true)]
    [InlineData("push_token", true)]
    [InlineData("phoneNumber", true)]
    [InlineData("Login_email", true)]
    [InlineData("Channel_newAidTest", true)]
    [InlineData("deviceId", true)]
    [InlineData("verify_code", true)]
    [InlineData("Application_isHDMode", false)]
    [InlineData("Preferences_level", false)]
    [InlineData("todayPayPalGetCount", false)]
    public void Sensitive_key_names(string key, bool sensitive)
    {
        Assert.Equal(sensitive, SensitiveDataMask.IsSensitiveKey(key));
    }

    [Fact]
    public void Masking_hides_all_but_the_ends_of_long_values()
    {
        Assert.Equal("ab****yz", SensitiveDataMask.Mask("abcdefghijklmnopqrstuvwxyz"));
        Assert.Equal("****", SensitiveDataMask.Mask("123456"));
        Assert.Equal("7", SensitiveDataMask.ForLog("Preferences_level", "7"));
    }

    [Fact]
    public void Free_text_loses_sensitive_members_addresses_and_phone_numbers()
    {
        var text = "{\"uid\":5,\"token\":\"secret-token-value\",\"code\":123456} mail bob@example.com call +1 555 123 4567";
        var masked = SensitiveDataMask.MaskText(text);
        Assert.Contains("\"uid\":5", masked);
        Assert.DoesNotContain("secret-token-value", masked);
        Assert.DoesNotContain("123456", masked);
        Assert.DoesNotContain("bob@example.com", masked);
        Assert.DoesNotContain("555 123", masked);
    }

    [Fact]
    public void The_identifier_record_of_a_login_loses_every_value_it_holds_at_any_depth()
    {
        var json = "{\"ver\":\"1.1.0\",\"crypt_info\":{\"uid\":\"0a1b2c3d4e5f\",\"ids\":{\"android_id\":\"9774d56d682e549c\",\"adid\":\"x-1\"},"
                   + "\"hash\":\"fp-77\",\"crack_conf\":false},\"network_config\":[\"VPN\"]}";

        var masked = SensitiveDataMask.MaskText(json);

        foreach (var value in new[] { "0a1b2c3d4e5f", "9774d56d682e549c", "x-1", "fp-77" })
        {
            Assert.DoesNotContain(value, masked);
        }

        Assert.Contains("\"ver\":\"1.1.0\"", masked);
        Assert.Contains("\"android_id\":", masked);
        Assert.Contains("\"crack_conf\":false", masked);
        Assert.Contains("\"network_config\":[\"VPN\"]", masked);
    }
}
