/*
 * Names the CardStatus columns once for CardStatusVOModel.HeadFields, each spelled like the
 * CardStatusVO field it belongs to, so a renamed column has to change in both places.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "CardStatus" table.</summary>
public static class CardStatusVOField
{
    public const string status = "status";
    public const string video = "video";
    public const string waitTimes = "waitTimes";
    public const string quePeople = "quePeople";
    public const string adSpeed = "adSpeed";
    public const string sendRank = "sendRank";
    public const string randomTime = "randomTime";
    public const string randomQue = "randomQue";
    public const string adPeople = "adPeople";
}
