/*
 * Device and app details sent at login inside C2S_reg_login_data; root is an int, not a bool, and
 * unset numbers go out as 0.
 */
namespace ZizuzirUru.Rules.Protocol;

public class Info
{
    public string? pg;
    public string? ver;
    public int ver_code;
    public int sdk_int;
    public string? lang;
    public string? dev_fac;
    public string? dev_model;
    public string? network;
    public string? resolution;
    public string? channel;
    public int root;
    public string? imsi;
    public int tz;
    public string? os_ver;
}
