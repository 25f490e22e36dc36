/*
 * Holds one nullable Preferences object; it is a separate type from its Records namesake.
 */
using ZizuzirUru.Main;

namespace ZizuzirUru.Protocol;

public class S2C_get_preference_data
{
    public Preferences? preferences;
}
