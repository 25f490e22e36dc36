/*
 * Holds one pass level: experience, task settings and four reward maps.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PassCard" table.</summary>
public class PassCardVO : BaseVO
{
    public int passExp;
    public int passTaskAmount;
    public List<int>? passTaskType;
    /// <summary>
    /// The reward maps pair a whole-number key with a float amount; they and passTaskType may be
    /// null, so check before reading.
    /// </summary>
    public Dictionary<int, float>? baseBlackReward;
    public Dictionary<int, float>? baseWhiteReward;
    public Dictionary<int, float>? exBlackReward;
    public Dictionary<int, float>? exWhiteReward;

    public PassCardVO()
    {
    }

    public PassCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
