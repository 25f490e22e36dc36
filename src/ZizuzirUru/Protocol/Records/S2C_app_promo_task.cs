/*
 * Types a message whose payload is S2C_app_promo_task_data; the constructor sets its type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_app_promo_task : S2CJsonProto<S2C_app_promo_task_data>
{
    public S2C_app_promo_task()
    {
        type = "S2C_app_promo_task";
    }
}
