/*
 * Float coin values that start at 0, held by Basic in a nullable field.
 */
namespace ZizuzirUru.Rules.Protocol;

public class SPEC_COIN_Basic
{
    public float GP;
    public float PP;
    public float AWS;
}
