/*
 * Asks for the activity's player count; S2C_pay_activity_people_count_data carries it.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_pay_activity_people_count_data
{
}
