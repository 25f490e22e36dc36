using Newtonsoft.Json;

namespace TesselCore.Data.Config;

/// <summary>Base of the language rows: one text per language beside the row's key.</summary>
public class BaseLangueVO : BaseVO
{
    public string? en;
    public string? zh;
    public string? zh_CN;
    public string? es;
    public string? fr;
    public string? ja;
    public string? de;
    public string? ru;
    public string? pt;

    [JsonProperty("@in")]
    public string? @in;

    public string? hi_IN;
    public string? vi;
    public string? tr;
    public string? ar;
    public string? pl;
    public string? th;
    public string? ko;
    public string? uk;
    public string? ro;
    public string? ms;

    public BaseLangueVO()
    {
    }

    public BaseLangueVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
