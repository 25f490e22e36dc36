/*
 * Tags a game-finish message with its type; the constructor assigns no payload.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class C2S_game_finish : C2SJsonProto<C2S_game_finish_data>
{
    public C2S_game_finish()
    {
        type = "C2S_game_finish";
    }
}
