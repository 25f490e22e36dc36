/*
 * Holds a list of order texts that starts empty, though null may be assigned.
 */
namespace ZizuzirUru.Protocol.Records;

public class TaskCenter
{
    public List<string>? orders = new();
}
