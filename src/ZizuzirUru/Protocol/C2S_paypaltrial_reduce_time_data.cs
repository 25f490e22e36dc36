/*
 * Declares no fields, so a PayPal trial time reduction adds no values.
 */
namespace ZizuzirUru.Protocol;

public class C2S_paypaltrial_reduce_time_data
{
}
