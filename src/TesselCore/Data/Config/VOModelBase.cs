/*
 * Turns one table of a configuration file into typed rows and serves them by position, id, key or
 * static key. Init starts the load, and the parser calls back before Init returns; the callback
 * builds the typed indexes, then the optional raw rows, then runs the subclass hooks and reports
 * to the configuration manager. The list and the typed dictionaries share the same row objects, so
 * a change to a row shows through each of them. Lookups belong between Init and Dispose, which
 * empties and drops the collections.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Utils;

namespace TesselCore.Data.Config;

/// <summary>
/// Base of every configuration table: loads its rows from the configuration file, indexes them by id (and by key
/// and static key when the table has them), and answers lookups. Failed lookups log an error and give null.
/// </summary>
public abstract class VOModelBase<TModel, TVO> : AbstractVOModel, IHostService<TModel>, IHostOwned
    where TModel : VOModelBase<TModel, TVO>, new()
    where TVO : BaseVO
{
    /// <summary>
    /// A static field of a generic class exists once per closed type, so each table class gets its
    /// own slot; In fetches by it and Dispose releases by it.
    /// </summary>
    private static readonly int Slot = HostSlot<TModel>.Index;

    protected string? configAssetPath;
    protected List<TVO>? voList = new();
    protected Dictionary<int, TVO>? voIdDict = new();
    /// <summary>
    /// Stays null unless HasStringKey is set, and lookups by key then miss as they would for an
    /// unknown key; voStaticKeyDict follows HasStaticField in the same way.
    /// </summary>
    protected Dictionary<string, TVO>? voKeyDict;
    protected Dictionary<string, TVO>? voStaticKeyDict;
    protected Dictionary<int, Dictionary<string, object?>>? rawRowsById;
    protected Dictionary<string, Dictionary<string, object?>>? rawRowsByKey;
    protected List<string>? fieldKeys;

    /// <summary>The context holding this table.</summary>
    public HostContext? Owner { get; set; }

    /// <summary>The current host's table; owners fetch theirs from their context instead.</summary>
    public static TModel Instance => In(HostContext.Current);

    /// <summary>The table <paramref name="context"/> owns, made there on first request.</summary>
    public static TModel In(HostContext context) =>
        (context ?? throw new ArgumentNullException(nameof(context))).Own<TModel>(Slot);

    public override Type RowType => typeof(TVO);

    /// <summary>The context that owns this table; its managers are fetched from here.</summary>
    protected HostContext Services => Owner ?? HostContext.Current;

    public string? ConfigAssetPath => configAssetPath;

    private int Count => voList?.Count ?? 0;

    public abstract TVO MakeVO();

    /// <summary>
    /// Runs once the indexes are built and before OnParsed, so an override can already look rows
    /// up; after a failed read it still runs, over an empty table.
    /// </summary>
    public virtual void InitVOStaticField()
    {
    }

    public virtual void OnParsed()
    {
    }

    public virtual void OnDispose()
    {
    }

    public override void Init()
    {
        LogUtil.LogFormat("[VOModel]Parse: {0} - {1}", VOName, DescName);
        // This is the packaged path. The parser may read a downloaded client file instead, but
        // ReleaseAsset still hands back this one.
        configAssetPath = (IsLocal() ? JsonConfigParser.LocalPathPrefix : JsonConfigParser.ClientPathPrefix) + EngineSettings.BuildStamp;
        // The parser does its work in its constructor and calls OnConfigParsed from there, so the
        // object needs no keeping and the table is filled when Init returns.
        _ = new JsonConfigParser(Services, configAssetPath, VOName, IsLocal(), OnConfigParsed);
    }

    private void OnConfigParsed(JsonConfigParser parser)
    {
        // A table whose rows failed has reported its error once; its raw rows are not read again.
        BuildFieldKeyDicts(parser, BuildVOIndex(parser));
        InitVOStaticField();
        LogUtil.LogFormat("[VOModel]Parse Complete: {0} - {1}, Data Count: {2}", VOName, DescName, Count);
        FinishParse();
    }

    /// <summary>
    /// Gives false only when the rows could not be read; an empty table that reads well gives true.
    /// A failure leaves empty collections, so lookups miss instead of meeting the previous rows.
    /// </summary>
    private bool BuildVOIndex(JsonConfigParser parser)
    {
        var rows = parser.GetRows<TVO>();
        voList = rows ?? new List<TVO>();
        voIdDict = new Dictionary<int, TVO>();
        voKeyDict = HasStringKey ? new Dictionary<string, TVO>() : null;
        voStaticKeyDict = HasStaticField ? new Dictionary<string, TVO>() : null;
        for (var i = 0; i < voList.Count; i++)
        {
            var row = voList[i];
            row.SeVOModel(this);
            row.index = i;
            // Assignment rather than Add lets a repeated id pass, and the later row wins: ids 7,
            // 8, 7 give three rows in the list but two entries here, with 7 leading to the third
            // row. The key dictionaries treat repeats alike.
            voIdDict[row.id] = row;
            if (voKeyDict != null && row.key != null)
            {
                voKeyDict[row.key] = row;
            }

            if (voStaticKeyDict != null && row.staticKey != null)
            {
                voStaticKeyDict[row.staticKey] = row;
            }
        }

        return rows != null;
    }

    /// <summary>
    /// Reads the same table a second time as plain column-to-value rows, for lookups by column
    /// name. It must run before FinishParse, because the manager drops the parsed file at the end
    /// of the pass.
    /// </summary>
    private void BuildFieldKeyDicts(JsonConfigParser parser, bool rowsRead)
    {
        if (!IsUseFieldKeyObjDict)
        {
            return;
        }

        rawRowsById = new Dictionary<int, Dictionary<string, object?>>();
        rawRowsByKey = new Dictionary<string, Dictionary<string, object?>>();
        fieldKeys = new List<string>();
        var rows = rowsRead ? parser.GetRows<Dictionary<string, object?>>() : null;
        if (rows == null || rows.Count == 0)
        {
            return;
        }

        Dictionary<string, object?>? widest = null;
        foreach (var row in rows)
        {
            // Only a whole-number id is indexed; a row whose id is text or missing can still be
            // reached by its key below.
            if (row.TryGetValue("id", out var id) && id is long or int)
            {
                // Taken as a 32-bit id like the typed rows; an id out of that range must not stop the parse.
                rawRowsById[unchecked((int)Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture))] = row;
                // Columns may be left out of single rows, so the field names come from the row
                // with the most. On a tie the earlier row stays: counts of 3, 5 and 5 pick the
                // second.
                if (widest == null || row.Count > widest.Count)
                {
                    widest = row;
                }
            }

            if (row.TryGetValue("key", out var key) && key is string text)
            {
                rawRowsByKey[text] = row;
            }
        }

        if (widest != null)
        {
            fieldKeys.AddRange(widest.Keys);
        }
    }

    /// <summary>
    /// Reached after a failed read too, so the manager hears of every table that was started.
    /// OnParsed comes first, so the subclass has finished its own work by then.
    /// </summary>
    private void FinishParse()
    {
        OnParsed();
        if (IsLocal())
        {
            ConfigMgr.In(Services).OnLocalTableParsed();
        }
        else
        {
            ConfigMgr.In(Services).OnClientTableParsed();
        }
    }

    public override void ReleaseAsset()
    {
        if (configAssetPath != null)
        {
            JsonConfigParser.UnloadPackagedFile(Services, configAssetPath);
        }
    }

    /// <summary>
    /// OnDispose runs first, while the rows can still be looked up. The collections are cleared as
    /// well as dropped, because callers may hold the live list or dictionaries handed out by the
    /// getters.
    /// </summary>
    public override void Dispose()
    {
        OnDispose();
        Owner?.Release(Slot, this);

        voList?.Clear();
        voIdDict?.Clear();
        voKeyDict?.Clear();
        voStaticKeyDict?.Clear();
        rawRowsById?.Clear();
        rawRowsByKey?.Clear();
        fieldKeys?.Clear();
        voList = null;
        voIdDict = null;
        voKeyDict = null;
        voStaticKeyDict = null;
        rawRowsById = null;
        rawRowsByKey = null;
        fieldKeys = null;
    }

    public override IdentifyType GetIdentifyType() => IdentifyType;

    /// <summary>
    /// Every kind other than Local, None included, counts as a client table, both for the path and
    /// for the report to the manager.
    /// </summary>
    public override bool IsLocal() => IdentifyType == IdentifyType.Local;

    public override int GetCount() => Count;

    public override bool HasIndex(int index) => index >= 0 && index < Count;

    public override bool HasId(int id) => voIdDict?.ContainsKey(id) ?? false;

    public override bool HasKey(string key) => key != null && (voKeyDict?.ContainsKey(key) ?? false);

    public override bool HasStaticKey(string staticKey) => staticKey != null && (voStaticKeyDict?.ContainsKey(staticKey) ?? false);

    /// <summary>
    /// Needs at least one row and throws on an empty table, as do GetFirstId and GetLastId; check
    /// GetCount first.
    /// </summary>
    public override int GetFirstIndex() => voList![0].index;

    public override int GetStartIndex() => GetFirstIndex();

    public override int GetFirstId() => voList![0].id;

    public override int GetLastId() => voList![^1].id;

    public override object? GetStaticValueById(int id) =>
        Find(voIdDict, id, "[VOModel]GetStaticValue Error: {0} Without this staticKey: {1}")?.staticValue;

    public override object? GetStaticValueByStaticKey(string staticKey) =>
        Find(voStaticKeyDict, staticKey, "[VOModel]GetStaticValue Error: {0} Without this staticKey: {1}")?.staticValue;

    public override List<string>? GetFieldKeys() => fieldKeys;

    public override object? GetValueByFieldKey(int id, string fieldKey) => FieldValue(rawRowsById, id, fieldKey);

    public override object? GetValueByKeyAndFieldKey(string key, string fieldKey) => FieldValue(rawRowsByKey, key, fieldKey);

    /// <summary>
    /// The cell must hold text or null: a number is not converted, and the cast throws. A missing
    /// row or column is logged and gives an empty string.
    /// </summary>
    public override string GetStringByFieldKey(int id, string fieldKey) => (string?)GetValueByFieldKey(id, fieldKey) ?? string.Empty;

    public override string GetStringByKeyAndFieldKey(string key, string fieldKey) => (string?)GetValueByKeyAndFieldKey(key, fieldKey) ?? string.Empty;

    public override IEnumerable<BaseVO> GetAllBaseVO() => (IEnumerable<BaseVO>?)voList ?? [];

    public override BaseVO? Base_GetFirstVO() => GetFirstVO();

    public override BaseVO? Base_GetLastVO() => GetLastVO();

    public override BaseVO? Base_GetRandomVO() => GetRandomVO();

    public override BaseVO? Base_GetVOByIndex(int index) => AtIndex(index, "[VOModel]Base_GetVOByIndex Error: {0} Without this index: {1}");

    public override BaseVO? Base_GetVO(int id) => Find(voIdDict, id, "[VOModel]Base_GetVO Error: {0} Without this id: {1}");

    public override BaseVO? Base_GetVOByKey(string key) => Find(voKeyDict, key, "[VOModel]Base_GetVO Error: {0} Without this key: {1}");

    public override BaseVO? GetBaseVO(int id) => GetVO(id);

    public override BaseVO? GetBaseVOByKey(string key) => GetVOByKey(key);

    public override BaseVO? Base_GetVOByStaticKey(string staticKey) =>
        Find(voStaticKeyDict, staticKey, "[VOModel]Base_GetVOByStaticKey Error: {0} Without this staticKey: {1}");

    /// <summary>
    /// Hands out the live list, not a copy. After Dispose it makes a new empty one, so the result
    /// is never null.
    /// </summary>
    public List<TVO> GetVOList() => voList ??= new List<TVO>();

    public Dictionary<int, TVO>? GetIdVODict() => voIdDict;

    public Dictionary<string, TVO>? GetKeyVODict() => voKeyDict;

    public Dictionary<string, TVO>? GetStaticKeyVODict() => voStaticKeyDict;

    /// <summary>
    /// An empty table gives null without a log line, unlike the lookups by index, id or key.
    /// </summary>
    public TVO? GetFirstVO() => Count > 0 ? voList![0] : null;

    public TVO? GetLastVO() => Count > 0 ? voList![^1] : null;

    /// <summary>
    /// With no rows, no index passes HasIndex, so the miss is logged and the result is null.
    /// </summary>
    public TVO? GetRandomVO() => GetVOByIndex(EngineRandom.Range(0, Count));

    public TVO? GetVOByIndex(int index) => AtIndex(index, "[VOModel]GetVOByIndex Error: {0} Without this index: {1}");

    public TVO? GetVO(int id) => Find(voIdDict, id, "[VOModel]GetVO Error: {0} Without this id: {1}");

    public TVO? GetVOByKey(string key) => Find(voKeyDict, key, "[VOModel]GetVO Error: {0} Without this key: {1}");

    public TVO? GetVOFromId(int id) => GetVO(id);

    public TVO? GetVOFromKey(string key) => GetVOByKey(key);

    public TVO? GetVOByStaticKey(string staticKey) =>
        Find(voStaticKeyDict, staticKey, "[VOModel]GetVOByStaticKey Error: {0} Without this staticKey: {1}");

    // Every failed lookup logs its own text, with the table name as {0} and the asked key as {1}, and gives null.
    private TVO? Find<TKey>(Dictionary<TKey, TVO>? index, TKey? key, string errorFormat)
        where TKey : notnull
    {
        // The null test must come first, since a dictionary throws on a null key; here a null key
        // becomes an ordinary logged miss.
        if (key != null && index != null && index.TryGetValue(key, out var row))
        {
            return row;
        }

        LogUtil.LogErrorFormat(errorFormat, VOName, key);
        return null;
    }

    private TVO? AtIndex(int index, string errorFormat)
    {
        if (HasIndex(index))
        {
            return voList![index];
        }

        LogUtil.LogErrorFormat(errorFormat, VOName, index);
        return null;
    }

    private object? FieldValue<TKey>(Dictionary<TKey, Dictionary<string, object?>>? rows, TKey? key, string fieldKey)
        where TKey : notnull
    {
        // A cell that is present but null comes back as null without a log line; only a missing
        // row or column is logged. Tables without IsUseFieldKeyObjDict have no raw rows, so each
        // call on them is a logged miss.
        if (key != null && rows != null && rows.TryGetValue(key, out var row) && fieldKey != null && row.TryGetValue(fieldKey, out var value))
        {
            return value;
        }

        LogUtil.LogErrorFormat("[VOModel]GetValueByFieldKey Error: {0} Without this key: {1} fieldKey: {2}", VOName, key, fieldKey);
        return null;
    }
}
