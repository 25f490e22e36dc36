namespace TesselCore.Assets;

/// <summary>The shared sound names; clips load as "Audio/" followed by one of them.</summary>
public static class AudioNames
{
    public const string ButtonDefault = "ui_ButtonDefault";
    public const string BgmMainScene = "bgm_MainScene";
    public const string BgmLobbyScene = "bgm_LobbyScene";
    public const string BgmGamePlayScene = "bgm_GamePlayScene";
}
