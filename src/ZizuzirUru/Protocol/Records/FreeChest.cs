/*
 * Time and credit values of a free chest, both 0 until set.
 */
namespace ZizuzirUru.Protocol.Records;

public class FreeChest
{
    public int time;
    public int credit;
}
