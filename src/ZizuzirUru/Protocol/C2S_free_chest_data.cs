/*
 * Declares no fields, so a free-chest request adds no values.
 */
namespace ZizuzirUru.Protocol;

public class C2S_free_chest_data
{
}
