/*
 * Pairs a whole-number price with a ticket count; both default to 0.
 */
namespace ZizuzirUru.Protocol.Records;

public class RaffleTicket
{
    public int price;
    public int tickets;
}
