using Engine.Host;
using System.Globalization;
using TesselCore.Core.App;
using TesselCore.Core.Timing;
using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Login;

/// <summary>Fills a login request with the device, app and account facts of the platform bridge.</summary>
public static class LoginRequestBuilder
{
    public static readonly string[] ExtraFields = { "invite_wakeup", "invite", "redeem_spec_coin_history" };

    public static void Fill(HostContext services, C2S_reg_login_data data)
    {
        var channel = ChannelFacade.Channel ?? new BaseChannel();
        data.ver_code = channel.GetVersionCode();
        data.pg = channel.GetPackageName();
        data.d = channel.IsDebug();
        data.info = new Info
        {
            lang = channel.GetLanguage(),
            ver = channel.GetVersionName(),
            dev_fac = channel.GetDeviceMaker(),
            channel = channel.GetChannel(),
            ver_code = data.ver_code,
            sdk_int = channel.GetSdkInt(),
            pg = data.pg,
            resolution = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", ScreenResolution.BaseScreenSize.X, ScreenResolution.BaseScreenSize.Y),
            dev_model = channel.GetDeviceModel(),
            network = channel.GetNetworkType(),
            root = channel.IsRooted() ? 1 : 0,
            tz = TimeMgr.In(services).GetTimeZoneHours(),
            imsi = channel.GetImsi(),
            os_ver = channel.GetOsVersion(),
        };
        data.network_config = new List<string>();
        if (channel.IsProxy())
        {
            data.network_config.Add("Proxy");
        }

        if (channel.IsVpn())
        {
            data.network_config.Add("VPN");
        }

        data.crypt_info = new CryptInfo
        {
            uid = LoginLocalCache.GetLocalUid(),
            aid = channel.GetAid(),
            umid = channel.GetUmid(),
            idfa = channel.GetIdfa(),
            ids = DeviceIds.Parse(channel.GetIds()),
        };
        data.extra_fields = new List<string>(ExtraFields);
        data.crypt_info.hash = channel.GetHash();
        data.game_settings = true;
        if (WSNetMgr.In(services).IsUseWss)
        {
            data.game_settings_info = new GameSettingsReqInfo { zip = true, hash = string.Empty };
            LoginWssConfig.ApplyLocalConfigHash(data);
        }
        else
        {
            data.game_settings_info = null;
        }
    }
}
