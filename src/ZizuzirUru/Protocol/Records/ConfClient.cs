/*
 * Client section of Conf; ad_limit stays a raw JSON token, so readers must check its shape
 * themselves.
 */
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Protocol.Records;

public class ConfClient
{
    public TaskCenter? task_center;
    public int interstitial_time_interval;
    public JToken? ad_limit;
}
