/*
 * Tags a message about sections of the player record and holds the section names as text. The
 * payload, C2S_info_data, carries a list of field names and must be assigned after construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_info : C2SJsonProto<C2S_info_data>
{
    /// <summary>
    /// These texts are wire values, so their spelling and letter case matter, as in the mixed-case
    /// SPEC_COINs. Nine of them, basic to redeem_cashes, repeat values in InfoSectionKeys, so a
    /// change to one belongs in both places.
    /// </summary>
    public static readonly string field_basic = "basic";
    public static readonly string field_credits = "credits";
    public static readonly string field_msgs = "msgs";
    public static readonly string field_gifts = "gifts";
    public static readonly string field_personal = "personal";
    public static readonly string field_invite = "invite";
    public static readonly string field_share_tasks = "share_tasks";
    public static readonly string field_invite_wakeup = "invite_wakeup";
    public static readonly string field_redeem_cashes = "redeem_cashes";
    public static readonly string field_SPEC_COINs = "SPEC_COINs";
    public static readonly string field_SPEC_COIN_records = "SPEC_COIN_records";
    public static readonly string field_games = "games";

    public C2S_info()
    {
        type = "C2S_info";
    }
}
