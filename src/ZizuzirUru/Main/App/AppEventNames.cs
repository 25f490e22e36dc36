/*
 * Holds the event names, parameter names and parameter values as constants; the yes and no values
 * are the strings "1" and "0", not booleans or numbers.
 */
namespace ZizuzirUru.Main.App;

/// <summary>Names of the analytics events and parameters the game reports.</summary>
public static class AppEventNames
{
    public const string ActivatedApp = "fb_mobile_activate_app";
    public const string SpentCredits = "fb_mobile_spent_credits";
    public const string LevelAchieved = "fb_mobile_level_achieved";
    public const string ContentType = "fb_content_type";
    public const string ContentId = "fb_content_id";
    public const string Level = "fb_level";
    public const string ValueToSum = "_valueToSum";
    public const string EventParamValueYes = "1";
    public const string EventParamValueNo = "0";
}
