/*
 * Keys that name sections of the player record, so callers share one spelling. The first nine
 * values match those in C2S_info; the last three have no counterpart there.
 */
namespace ZizuzirUru.Protocol.Records;

/// <summary>Section keys of the player record.</summary>
public static class InfoSectionKeys
{
    public static readonly string basic = "basic";
    public static readonly string credits = "credits";
    public static readonly string msgs = "msgs";
    public static readonly string gifts = "gifts";
    public static readonly string personal = "personal";
    public static readonly string invite = "invite";
    public static readonly string share_tasks = "share_tasks";
    public static readonly string invite_wakeup = "invite_wakeup";
    public static readonly string redeem_cashes = "redeem_cashes";
    public static readonly string rank_commision = "rank_commision";
    /// <summary>
    /// Unlike the other keys, this text itself begins with Field_, so that prefix is part of the
    /// value and must stay.
    /// </summary>
    public static readonly string Field_daily_task_scratcher = "Field_daily_task_scratcher";
    public static readonly string redeem_spec_coin_history = "redeem_spec_coin_history";
}
