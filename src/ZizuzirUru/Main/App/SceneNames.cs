/*
 * Names the scenes as constants, so callers share one spelling.
 */
namespace ZizuzirUru.Main.App;

public static class SceneNames
{
    public const string Main = "Main";
    public const string Lobby = "Lobby";
    public const string Game = "Game";
}
