namespace ZizuzirUru.Main.App;

/// <summary>A launch stage; its value is its loading progress in percent.</summary>
public enum StartState
{
    Unstart = -10,
    VersionUpdate = 0,
    AssetsInit = 20,
    PermanentAssetsInit = 25,
    ConnectLogin = 30,
    PreferencesInit = 60,
    ConfigInit = 70,
    PreloadStart = 80,
    ShowScene = 100,
}
