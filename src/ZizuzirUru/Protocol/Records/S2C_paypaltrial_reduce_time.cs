/*
 * Carries S2C_paypaltrial_reduce_time_data and creates that payload at construction, so data is
 * not null on a new message.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_paypaltrial_reduce_time : S2CJsonProto<S2C_paypaltrial_reduce_time_data>
{
    public S2C_paypaltrial_reduce_time()
    {
        type = "S2C_paypaltrial_reduce_time";
        data = new S2C_paypaltrial_reduce_time_data();
    }
}
