using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Task" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public partial class TaskVO : BaseVO
{
    public int type;
    public string? taskKey;
    public string? desc;
    public int value;
    public int joinId;
    public int rewardType;
    public int reward;

    public TaskVO()
    {
    }

    public TaskVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
