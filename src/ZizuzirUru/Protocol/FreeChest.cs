/*
 * Holds a free chest's time and credit, both zero until filled.
 */
namespace ZizuzirUru.Protocol;

public class FreeChest
{
    public int time;
    public int credit;
}
