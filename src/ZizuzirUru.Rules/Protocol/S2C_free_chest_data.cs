/*
 * Wraps the FreeChest result, which can be null and needs a check before use.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_free_chest_data
{
    public FreeChest? freechest;
}
