/*
 * Gathers what a login reply delivers in one object: identity, login counts and times, and nested
 * blocks such as personal data, preferences, game data and configuration.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_reg_login_data
{
    /// <summary>
    /// Starts as an empty text, as do ip_country and country; the other texts here start null.
    /// </summary>
    public string? type = "";
    public int invite_count;
    public double must_delay;
    public string? cfc;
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
    public int last_login_time;
    public int last_logout_time;
    /// <summary>
    /// The nested blocks start null, so test them before reading their members.
    /// </summary>
    public Basic? basic;
    public Personal? personal;
    public Preferences? preferences;
    public GameData? game_data;
    public double gifts_credit_exchange_rate;
    public double tz;
    public bool need_app_list;
    public InviteWakeup? invite_wakeup;
    public string? conf_hash;
    public Conf? conf;
    public string? game_settings_url;
    public GameSettingsInfo? game_settings_info;
    public S2C_info_data? extra_fields;
}
