/*
 * Sends an integer action for a named promo task; S2C_app_promo_task_data carries its state.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_app_promo_task_data
{
    public string? name;
    public int action;
}
