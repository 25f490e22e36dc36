namespace ZizuzirUru.Activities;

/// <summary>The daily check-in state the start-up chain asks about.</summary>
public static class CheckInData
{
    public static bool IsInit { get; private set; }

    /// <summary>Whether the check-in cannot be taken now; blocked until the check-in feature says otherwise.</summary>
    public static Func<bool> BlockedProvider { get; set; } = static () => true;

    public static void Init() => IsInit = true;

    public static bool IsCheckInBlocked() => BlockedProvider();
}
