/*
 * Carries a Preferences object inside S2C_get_preference_data; S2C_preferences uses a keyed
 * dictionary instead.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_get_preference : S2CJsonProto<S2C_get_preference_data>
{
    public S2C_get_preference()
    {
        type = "S2C_get_preference";
    }
}
