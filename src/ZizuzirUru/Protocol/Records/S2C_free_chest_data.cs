/*
 * Wraps one FreeChest object for S2C_free_chest; it is null until assigned.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_free_chest_data
{
    public FreeChest? freechest;
}
