using System.Reflection;
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.RedDot;

namespace TesselCore.UI;

/// <summary>
/// Turns message-id names into ids and back, and posts an id given by its table's name. The framework knows its own
/// tables; the game adds its tables (and the dispatcher each posts on) at registration.
/// </summary>
public static class MsgNameUtil
{
    private static readonly List<(string Name, Type Table, Action<HostContext, uint> Post)> Tables = new();
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    static MsgNameUtil()
    {
        RegisterTable("AppMsg", typeof(AppMsg), (host, id) => AppMsgDispatcher.In(host).Dispatch(id, null));
        RegisterTable("MainThreadMsg", typeof(MainThreadMsg), (host, id) => MainThreadDispatcher.In(host)?.Dispatch(id, null));
        RegisterTable("ChannelRawMsg", typeof(ChannelRawMsg), (host, id) => ChannelDispatcher.In(host)?.Dispatch(id, null));
        RegisterTable("ModelMsg", typeof(ModelMsg), (host, id) => ModelMsgDispatcher.In(host).Dispatch(id, null));
        RegisterTable("GameMsg", typeof(GameMsg), (host, id) => GameMsgDispatcher.In(host).Dispatch(id, null));
    }

    /// <summary>Adds (or replaces) a table of unsigned static id fields and how its ids are posted (on any host).</summary>
    public static void RegisterTable(string name, Type table, Action<uint> post)
    {
        ArgumentNullException.ThrowIfNull(post);
        RegisterTable(name, table, (_, id) => post(id));
    }

    /// <summary>Adds (or replaces) a table of unsigned static id fields and how its ids are posted on a host.</summary>
    public static void RegisterTable(string name, Type table, Action<HostContext, uint> post)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(post);
        Tables.RemoveAll(t => t.Name == name);
        Tables.Add((name, table, post));
    }

    /// <summary>Registers a table whose ids go to the badge dispatcher, which takes the id only.</summary>
    public static void RegisterRedDotTable(Type table) =>
        RegisterTable("RedDotMsg", table, (host, id) => RedDotDispatcher.In(host).Dispatch(id));

    public static Type? GetTableType(string tableName)
    {
        foreach (var t in Tables)
        {
            if (string.Equals(t.Name, tableName, StringComparison.Ordinal))
            {
                return t.Table;
            }
        }

        return null;
    }

    public static string? GetTableName(Type tableType)
    {
        foreach (var t in Tables)
        {
            if (t.Table == tableType)
            {
                return t.Name;
            }
        }

        return null;
    }

    /// <summary>The id of a field by name; 0 when the table or the name is unknown.</summary>
    public static uint GetId(string tableName, string idName) =>
        GetTableType(tableName) is { } type ? GetId(type, idName) : 0;

    public static uint GetId(Type tableType, string idName)
    {
        foreach (var f in GetFields(tableType))
        {
            if (string.Equals(f.Name, idName, StringComparison.Ordinal))
            {
                return IdOf(f);
            }
        }

        return 0;
    }

    /// <summary>"Table.Name" to its id; 0 for a name without ".".</summary>
    public static uint GetIdByFullName(string fullName)
    {
        ArgumentNullException.ThrowIfNull(fullName);
        var dot = fullName.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? 0 : GetId(fullName[..dot], fullName[(dot + 1)..]);
    }

    public static string? GetName(string tableName, uint id) =>
        GetTableType(tableName) is { } type ? GetName(type, id) : null;

    public static string? GetName(Type tableType, uint id)
    {
        foreach (var f in GetFields(tableType))
        {
            if (IdOf(f) == id)
            {
                return tableType.Name + "." + f.Name;
            }
        }

        return null;
    }

    public static void Dispatch(string fullName) => Dispatch(HostContext.Current, fullName);

    public static void Dispatch(string tableName, uint id) => Dispatch(HostContext.Current, tableName, id);

    public static void Dispatch(Type tableType, uint id) => Dispatch(HostContext.Current, tableType, id);

    /// <summary>Posts "Table.Name" on the dispatchers of <paramref name="context"/>'s host.</summary>
    public static void Dispatch(HostContext context, string fullName)
    {
        ArgumentNullException.ThrowIfNull(fullName);
        var dot = fullName.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0)
        {
            var table = fullName[..dot];
            Dispatch(context, table, GetId(table, fullName[(dot + 1)..]));
        }
    }

    public static void Dispatch(HostContext context, string tableName, uint id)
    {
        ArgumentNullException.ThrowIfNull(context);
        foreach (var t in Tables)
        {
            if (string.Equals(t.Name, tableName, StringComparison.Ordinal))
            {
                t.Post(context, id);
                return;
            }
        }
    }

    public static void Dispatch(HostContext context, Type tableType, uint id)
    {
        if (GetTableName(tableType) is { } name)
        {
            Dispatch(context, name, id);
        }
    }

    // A typed key carries the same number an id field would.
    private static uint IdOf(FieldInfo field) => field.GetValue(null) is IMsgKey key ? key.Id : (uint)field.GetValue(null)!;

    private static FieldInfo[] GetFields(Type tableType)
    {
        if (!FieldCache.TryGetValue(tableType, out var fields))
        {
            fields = tableType.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.FieldType == typeof(uint) || typeof(IMsgKey).IsAssignableFrom(f.FieldType)).ToArray();
            FieldCache[tableType] = fields;
        }

        return fields;
    }
}
