/*
 * Pairs a price with a number of tickets as plain data.
 */
namespace ZizuzirUru.Protocol;

public class RaffleTicket
{
    public int price;
    public int tickets;
}
