/*
 * Carries the lucky-spin options; award is true unless the sender clears it.
 */
namespace ZizuzirUru.Protocol;

public class C2S_lucky_spin_data
{
    public int tutorial;
    public bool award = true;
    public bool super_spin;
}
