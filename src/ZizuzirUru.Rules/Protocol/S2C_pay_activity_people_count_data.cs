/*
 * Player count for the activity; ActivitySamples listens for this message to keep its sample.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_pay_activity_people_count_data
{
    public int people_count;
}
