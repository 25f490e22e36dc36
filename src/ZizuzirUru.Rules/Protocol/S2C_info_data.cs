/*
 * Player data in separate sections, each a nullable reference, so a reader must check a section
 * for null before using it rather than assume it came.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_info_data
{
    public Invite? invite;
    public InviteWakeup? invite_wakeup;
    public Basic? basic;
    public Personal? personal;
    public PayPalTrialInfo? paypal_trial;
    public List<GiftRecordData>? gifts;
    public List<CashRecordData>? redeem_cashes;
    public List<WakeUpCommission>? rank_commision;
    public SPEC_COINs? SPEC_COINs;
    public SPEC_COIN_records? SPEC_COIN_records;
    public List<CreditRecordData>? credits;
    public List<redeem_history>? redeem_spec_coin_history;
}
