/*
 * Code check result as an integer status, with no error text beside it.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_verify_code_data
{
    public int status;
}
