/*
 * Free chest time and credit, the payload of S2C_free_chest_data.
 */
namespace ZizuzirUru.Rules.Protocol;

public class FreeChest
{
    public int time;
    public int credit;
}
