/*
 * Carries a game's credit and times through S2C_game_award_times_data, under its own type name.
 */
using TesselCore.Net;

namespace ZizuzirUru.Protocol.Records;

public class S2C_game_award_times : S2CJsonProto<S2C_game_award_times_data>
{
    public S2C_game_award_times()
    {
        type = "S2C_game_award_times";
    }
}
