/*
 * Three reward chances as floats; nothing here makes them add up to 1.
 */
namespace ZizuzirUru.Rules.Protocol;

public class Probability
{
    public float reward1;
    public float reward2;
    public float reward3;
}
