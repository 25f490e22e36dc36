/*
 * Pairs a tag with a JToken of any shape; separate from its Records namesake.
 */
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Protocol;

public class TimerCallBackData
{
    public string? tag;
    public JToken? data;
}
