/*
 * Pairs a tag with free-form JSON, kept as a JToken so its shape can vary.
 */
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Protocol.Records;

public class TimerCallBackData
{
    public string? tag;
    public JToken? data;
}
