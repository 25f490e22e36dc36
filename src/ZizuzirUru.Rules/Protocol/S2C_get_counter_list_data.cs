/*
 * Counter counts as CounterData entries, the same type the list request sends.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_get_counter_list_data
{
    public List<CounterData>? data_list;
}
