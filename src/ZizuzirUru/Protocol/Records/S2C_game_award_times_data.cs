/*
 * Payload of S2C_game_award_times: a game text with its credit and times numbers.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_game_award_times_data
{
    public string? game;
    public int credit;
    public int times;
}
