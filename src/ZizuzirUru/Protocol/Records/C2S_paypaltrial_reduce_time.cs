/*
 * Message for reducing the time of a PayPal trial; the constructor creates the payload, so data
 * can be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_paypaltrial_reduce_time : C2SJsonProto<C2S_paypaltrial_reduce_time_data>
{
    public C2S_paypaltrial_reduce_time()
    {
        type = "C2S_paypaltrial_reduce_time";
        data = new C2S_paypaltrial_reduce_time_data();
    }
}
