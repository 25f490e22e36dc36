/*
 * Free ticket reply without a payload; read ticket counts from S2C_common_raffle_extra_info_data.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_common_raffle_pool_free_ticket_data
{
}
