/*
 * Declares no members, so an instance carries nothing beyond its own type.
 */
namespace ZizuzirUru.Protocol.Records;

public class SPEC_COINs
{
}
