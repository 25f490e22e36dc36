/*
 * Carries two daily sign-in flags, both false unless set.
 */
namespace ZizuzirUru.Protocol;

public class C2S_daily_sign_in_data
{
    public bool close;
    public bool extra;
}
