/*
 * Reports a finished game by a game string and an integer id.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_game_finish_data
{
    public string? game;
    public int id;
}
