/*
 * Wraps promotion task data in a message typed on construction.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_app_promo_task : C2SJsonProto<C2S_app_promo_task_data>
{
    public C2S_app_promo_task()
    {
        type = "C2S_app_promo_task";
    }
}
