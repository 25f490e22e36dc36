namespace TesselCore.Data.Config;

/// <summary>A configuration table: loading, indexes and lookups by index, id, key, static key and field.</summary>
public interface IVOModel
{
    void Init();

    void ReleaseAsset();

    void Dispose();

    IdentifyType GetIdentifyType();

    bool IsLocal();

    int GetCount();

    bool HasIndex(int index);

    bool HasId(int id);

    bool HasKey(string key);

    bool HasStaticKey(string staticKey);

    int GetFirstIndex();

    int GetStartIndex();

    int GetFirstId();

    int GetLastId();

    object? GetStaticValueById(int id);

    object? GetStaticValueByStaticKey(string staticKey);

    List<string>? GetFieldKeys();

    object? GetValueByFieldKey(int id, string fieldKey);

    object? GetValueByKeyAndFieldKey(string key, string fieldKey);

    string GetStringByFieldKey(int id, string fieldKey);

    string GetStringByKeyAndFieldKey(string key, string fieldKey);

    IEnumerable<BaseVO> GetAllBaseVO();

    BaseVO? Base_GetFirstVO();

    BaseVO? Base_GetLastVO();

    BaseVO? Base_GetRandomVO();

    BaseVO? Base_GetVOByIndex(int index);

    BaseVO? Base_GetVO(int id);

    BaseVO? Base_GetVOByKey(string key);

    BaseVO? GetBaseVO(int id);

    BaseVO? GetBaseVOByKey(string key);

    BaseVO? Base_GetVOByStaticKey(string staticKey);
}
