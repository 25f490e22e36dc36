/*
 * Binds the S2C_pay_activity_people_count_data payload to the message name that its constructor
 * assigns.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_pay_activity_people_count : S2CJsonProto<S2C_pay_activity_people_count_data>
{
    public S2C_pay_activity_people_count()
    {
        type = "S2C_pay_activity_people_count";
    }
}
