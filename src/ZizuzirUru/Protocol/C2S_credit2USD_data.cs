/*
 * Carries the whole-number credit amount to convert to USD.
 */
namespace ZizuzirUru.Protocol;

public class C2S_credit2USD_data
{
    public int credit;
}
