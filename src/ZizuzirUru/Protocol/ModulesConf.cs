/*
 * Holds one module switch, which is on until something clears it.
 */
namespace ZizuzirUru.Protocol;

public class ModulesConf
{
    public bool enable_funs = true;
}
