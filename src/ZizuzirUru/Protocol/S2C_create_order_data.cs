/*
 * Reports a whole-number status with an err text, which is null unless set.
 */
namespace ZizuzirUru.Protocol;

public class S2C_create_order_data
{
    public int status;
    public string? err;
}
