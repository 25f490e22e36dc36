/*
 * Carries the single flag sent with a free raffle ticket request.
 */
namespace ZizuzirUru.Protocol;

public class C2S_common_raffle_pool_free_ticket_data
{
    public bool ad;
}
