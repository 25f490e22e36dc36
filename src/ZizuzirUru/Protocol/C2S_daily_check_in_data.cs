/*
 * Declares no fields, so a daily check-in adds no values.
 */
namespace ZizuzirUru.Protocol;

public class C2S_daily_check_in_data
{
}
