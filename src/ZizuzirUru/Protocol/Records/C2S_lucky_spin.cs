/*
 * Tags a lucky spin message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_lucky_spin : C2SJsonProto<C2S_lucky_spin_data>
{
    public C2S_lucky_spin()
    {
        type = "C2S_lucky_spin";
    }
}
