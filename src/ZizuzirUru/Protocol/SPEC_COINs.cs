/*
 * Declares no members and is a separate type from its namesake in Records.
 */
namespace ZizuzirUru.Protocol;

public class SPEC_COINs
{
}
