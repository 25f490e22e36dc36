/*
 * Holds order texts in a list that starts empty; null can still be assigned.
 */
namespace ZizuzirUru.Protocol;

public class TaskCenter
{
    public List<string>? orders = new();
}
