namespace TesselCore.Data.Config;

/// <summary>The descriptive properties every table supplies, in front of the table operations.</summary>
public abstract class AbstractVOModel : IVOModel
{
    public abstract string DescName { get; }

    public abstract string FileName { get; }

    public virtual string BaseVOName => "Base";

    public abstract string VOName { get; }

    /// <summary>The type each row of the table is read into.</summary>
    public abstract Type RowType { get; }

    public abstract IdentifyType IdentifyType { get; }

    public abstract List<string> HeadFields { get; }

    public abstract bool HasStringKey { get; }

    public abstract bool HasStaticField { get; }

    public virtual bool IsUseFieldKeyObjDict => false;

    public abstract void Init();

    public abstract void ReleaseAsset();

    public abstract void Dispose();

    public abstract IdentifyType GetIdentifyType();

    public abstract bool IsLocal();

    public abstract int GetCount();

    public abstract bool HasIndex(int index);

    public abstract bool HasId(int id);

    public abstract bool HasKey(string key);

    public abstract bool HasStaticKey(string staticKey);

    public abstract int GetFirstIndex();

    public abstract int GetStartIndex();

    public abstract int GetFirstId();

    public abstract int GetLastId();

    public abstract object? GetStaticValueById(int id);

    public abstract object? GetStaticValueByStaticKey(string staticKey);

    public abstract List<string>? GetFieldKeys();

    public abstract object? GetValueByFieldKey(int id, string fieldKey);

    public abstract object? GetValueByKeyAndFieldKey(string key, string fieldKey);

    public abstract string GetStringByFieldKey(int id, string fieldKey);

    public abstract string GetStringByKeyAndFieldKey(string key, string fieldKey);

    public abstract IEnumerable<BaseVO> GetAllBaseVO();

    public abstract BaseVO? Base_GetFirstVO();

    public abstract BaseVO? Base_GetLastVO();

    public abstract BaseVO? Base_GetRandomVO();

    public abstract BaseVO? Base_GetVOByIndex(int index);

    public abstract BaseVO? Base_GetVO(int id);

    public abstract BaseVO? Base_GetVOByKey(string key);

    public abstract BaseVO? GetBaseVO(int id);

    public abstract BaseVO? GetBaseVOByKey(string key);

    public abstract BaseVO? Base_GetVOByStaticKey(string staticKey);
}
