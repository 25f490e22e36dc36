/*
 * Decides whether a module may be used, counts its uses and empties the counts when a new day is
 * announced. The counts live in the player store's dictionary, while limits and closed flags come
 * from the config table. CanUse only asks; TryUse asks it, then raises the count, saves it and
 * announces a limit that has just been reached.
 */
using Engine.Host;
using TesselCore.Core;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>Per-module daily use limits (their own on the first login day) and modules closed outright.</summary>
public sealed class ModuleControlCtrl : CtrlBase
{
    private LoginModel? login;
    private GameTaskDataMgr? store;
    private ModuleControlVOModel? table;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static ModuleControlCtrl? Instance => HostContext.Current.Find<ModuleControlCtrl>();

    public override void OnInit()
    {
        Services.Put(HostSlot<ModuleControlCtrl>.Index, this);
        login = moduleMgr?.GetModel<LoginModel>();
    }

    public override void OnStartUp()
    {
        store = GameTaskDataMgr.In(Services);
        table = ModuleControlVOModel.In(Services);
    }

    public override void OnDispose()
    {
        Services.Release(HostSlot<ModuleControlCtrl>.Index, this);

        login = null;
        store = null;
        table = null;
    }

    public override void AddListener() => subs.On(ctrlDispatcher, CtrlMsg.NewDay, _ => ResetDailyCounts());

    /// <summary>
    /// With no login model or no login data, the table is asked with day 0 instead of the call
    /// failing.
    /// </summary>
    private int LoginDays => (login ?? LoginModel.Find(Services))?.regLoginData?.login_days ?? 0;

    private GameTaskDataMgr Store => store ??= GameTaskDataMgr.In(Services);

    private ModuleControlVOModel Table => table ??= ModuleControlVOModel.In(Services);

    public int GetLimit(string key) => Table.GetLimit(key, LoginDays);

    public bool IsClosed(string key) => Table.IsClosed(key);

    public bool CanUse(string key, bool force)
    {
        if (force)
        {
            return true;
        }

        if (IsClosed(key))
        {
            return false;
        }

        if (!Store.GetModuleControlDict().TryGetValue(key, out var used))
        {
            return true;
        }

        var limit = GetLimit(key);
        // A limit of -1 means unlimited. With limit 3, counts 1 and 2 pass and 3 is refused.
        return limit == -1 || used < limit;
    }

    /// <summary>
    /// A forced use skips the closed and limit checks but is still counted and saved, so it eats
    /// into what later unforced calls may use.
    /// </summary>
    public bool TryUse(string key, bool force)
    {
        if (!force && !CanUse(key, force))
        {
            return false;
        }

        var counts = Store.GetModuleControlDict();
        var used = counts.GetValueOrDefault(key) + 1;
        counts[key] = used;
        Store.SaveModuleControlDict();
        // Equality keeps the message to the use that lands on the limit: with limit 3 only the
        // third sends it, and a count rising from 1 never matches -1.
        if (!force && used == GetLimit(key))
        {
            ctrlDispatcher?.Dispatch(CtrlMsg.ModuleLimitReached, key);
        }

        return true;
    }

    public void ResetDailyCounts()
    {
        Store.GetModuleControlDict().Clear();
        Store.SaveModuleControlDict();
    }
}
