namespace ZizuzirUru.Config;

public partial class HumanVO
{
    /// <summary>The activity's three people levels: 0, half the top (whole division) and the top.</summary>
    public int[] GetLevels() => [0, demandNumber / 2, demandNumber];

    /// <summary>The highest level the count reaches (0 to 2).</summary>
    public int GetReachedLevel(int count)
    {
        var levels = GetLevels();
        var reached = 0;
        for (var i = 0; i < levels.Length; i++)
        {
            if (count >= levels[i])
            {
                reached = i;
            }
        }

        return reached;
    }

    public float GetProgress(int count) => demandNumber > 0 ? (float)count / demandNumber : 0f;
}
