/*
 * Asks for several counters in one message, each described by a CounterData.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_get_counter_list_data
{
    public List<CounterData>? data_list;
}
