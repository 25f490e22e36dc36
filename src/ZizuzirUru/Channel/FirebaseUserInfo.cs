namespace ZizuzirUru.Channel;

/// <summary>A login identity from the platform side; JSON members carry the field names.</summary>
public class FirebaseUserInfo
{
    public const string TestNick = "Test Player";
    public const string TestEmail = "test.player@corvane.example";

    public bool isSuccess;
    public string? type;
    public string? id;
    public string? nick;
    public string? icon;
    public string? sex;
    public string? mobile;
    public string? email;
    public string? firebase_token;

    /// <summary>The identity the base bridge reports for a login of the given kind.</summary>
    public static FirebaseUserInfo CreateTest(string type) => new()
    {
        isSuccess = true,
        type = type,
        id = "TestID",
        nick = TestNick,
        sex = "2",
        mobile = BaseChannel.TestPhoneNumber,
        email = TestEmail,
        firebase_token = "testfirebase_token",
    };
}
