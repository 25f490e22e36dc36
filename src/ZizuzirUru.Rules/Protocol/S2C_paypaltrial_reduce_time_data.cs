/*
 * Result of cutting the trial's wait, given as an integer status without the new time.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_paypaltrial_reduce_time_data
{
    public int status;
}
