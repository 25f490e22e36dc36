/*
 * Payload of S2C_update_credit: one whole-number credit, 0 when it is left unset.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_update_credit_data
{
    public int credit;
}
