/*
 * Carries S2C_push_gift_card_info_data as a typed payload, unlike S2C_push, which holds a raw
 * token.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_push_gift_card_info : S2CJsonProto<S2C_push_gift_card_info_data>
{
    public S2C_push_gift_card_info()
    {
        type = "S2C_push_gift_card_info";
    }
}
