/*
 * Type without fields that S2C_info_data holds under the same name.
 */
namespace ZizuzirUru.Rules.Protocol;

public class SPEC_COINs
{
}
