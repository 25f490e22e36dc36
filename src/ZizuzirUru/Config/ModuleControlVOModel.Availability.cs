namespace ZizuzirUru.Config;

public sealed partial class ModuleControlVOModel
{
    /// <summary>Daily use limit of a module: the first login day's or the later days'; -1 (no limit) without a row.</summary>
    public int GetLimit(string module, int loginDays)
    {
        if (!HasKey(module))
        {
            return -1;
        }

        var row = GetVOByKey(module)!;
        return loginDays == 1 ? row.newUseCount : row.useCount;
    }

    public bool IsClosed(string module) => HasKey(module) && GetVOByKey(module)!.isClose;

    /// <summary>Whether a module may be used now, given the player's use count today (null when none yet).</summary>
    public bool IsAvailable(string module, bool force, int? usedToday, int loginDays)
    {
        if (force)
        {
            return true;
        }

        if (IsClosed(module))
        {
            return false;
        }

        if (usedToday is not { } used)
        {
            return true;
        }

        var limit = GetLimit(module, loginDays);
        return limit == -1 || used < limit;
    }
}
