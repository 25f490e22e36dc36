/*
 * Carries S2C_free_chest_data, whose one member is a FreeChest; construction sets the type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_free_chest : S2CJsonProto<S2C_free_chest_data>
{
    public S2C_free_chest()
    {
        type = "S2C_free_chest";
    }
}
