/*
 * Returns a promo task's state under the name that the request used.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_app_promo_task_data
{
    public int state;
    public string? name;
}
