/*
 * Ticket purchase reply without a payload, so it carries no balance or ticket count.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_common_raffle_pool_buy_ticket_data
{
}
