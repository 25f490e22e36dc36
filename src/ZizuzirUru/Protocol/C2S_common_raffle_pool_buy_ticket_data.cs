/*
 * Carries the price type chosen for a raffle ticket purchase.
 */
namespace ZizuzirUru.Protocol;

public class C2S_common_raffle_pool_buy_ticket_data
{
    public int price_type;
}
