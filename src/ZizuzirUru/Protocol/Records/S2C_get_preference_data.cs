/*
 * Payload of S2C_get_preference: one Preferences object, null until it is assigned.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_get_preference_data
{
    public Preferences? preferences;
}
