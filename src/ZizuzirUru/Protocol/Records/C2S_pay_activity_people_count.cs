/*
 * Message for the people count of a pay activity; the constructor creates the payload, so data can
 * be filled at once.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_pay_activity_people_count : C2SJsonProto<C2S_pay_activity_people_count_data>
{
    public C2S_pay_activity_people_count()
    {
        type = "C2S_pay_activity_people_count";
        data = new C2S_pay_activity_people_count_data();
    }
}
