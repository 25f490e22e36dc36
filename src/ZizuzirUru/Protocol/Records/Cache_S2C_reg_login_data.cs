namespace ZizuzirUru.Protocol.Records;

/// <summary>The fields of a login reply the cache keeps; the configuration, preferences and game data have files of their own.</summary>
public class Cache_S2C_reg_login_data
{
    public double must_delay;
    public string? uid;
    public int login_cnt;
    public int login_days;
    public string? ip_country = "";
    public string? country = "";
    public string? rc;
    public string? rating_ui;
    public Update? update;
    public string? ui;
    public string? unlock_game;
    public bool b;
    public string? invite_code;
    public int now;
    public int reg_time;
    public Basic? basic;
    public Personal? personal;
    public double gifts_credit_exchange_rate;
    public double tz;
    public bool need_app_list;
    public InviteWakeup? invite_wakeup;
    public string? conf_hash;
    public Conf? conf;
    public string? game_settings_url;
    public GameSettingsInfo? game_settings_info;
    public S2C_info_data? extra_fields;

    /// <summary>The copy of a reply's data: every field of the same name but the ones kept elsewhere.</summary>
    public static Cache_S2C_reg_login_data From(S2C_reg_login_data data) => new()
    {
        must_delay = data.must_delay,
        uid = data.uid,
        login_cnt = data.login_cnt,
        login_days = data.login_days,
        ip_country = data.ip_country,
        country = data.country,
        rc = data.rc,
        rating_ui = data.rating_ui,
        update = data.update,
        ui = data.ui,
        unlock_game = data.unlock_game,
        invite_code = data.invite_code,
        now = data.now,
        reg_time = data.reg_time,
        basic = data.basic,
        personal = data.personal,
        gifts_credit_exchange_rate = data.gifts_credit_exchange_rate,
        tz = data.tz,
        need_app_list = data.need_app_list,
        invite_wakeup = data.invite_wakeup,
        extra_fields = data.extra_fields,
    };
}
