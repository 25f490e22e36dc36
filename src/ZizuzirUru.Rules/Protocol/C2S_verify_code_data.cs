/*
 * Submits the code for a phone number; S2C_verify_code_data carries an integer status.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_verify_code_data
{
    public string? phone_number;
    public string? code;
}
