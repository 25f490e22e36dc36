/*
 * Holds a single flag, enable_funs, that stays true unless something overwrites it.
 */
namespace ZizuzirUru.Protocol.Records;

public class ModulesConf
{
    public bool enable_funs = true;
}
