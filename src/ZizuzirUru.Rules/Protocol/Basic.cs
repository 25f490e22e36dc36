/*
 * Currency totals and daily check-in state that S2C_info_data carries; nested objects can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class Basic
{
    public BasicDailyCheckIn? daily_check_in;
    public int credit;
    public double USD;
    public SPEC_COIN_Basic? SPEC_COIN;
    public double IDP;
    public bool gifts_switch;
    public RedeemInvite? REDEEM_INVITEs;
}
