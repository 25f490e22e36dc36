/*
 * Knocks the ice block for each owned tool on a per-tool timer. Update reads the tools from the
 * menu model, keeps each tool's next due time by id, and calls the ice system when it has passed.
 * Only a knock the ice system accepts is counted and raised through Knocked.
 */
using Engine.Timing;
using TesselCore.Core;

namespace ZizuzirUru.Gameplay.World;

/// <summary>Owned tools knock the block by themselves, each once per work cycle; the tool views show the swing.</summary>
public sealed class ToolKnockSystem : GameSystem
{
    private readonly Dictionary<int, float> nextKnock = new();

    public ToolKnockSystem(GpWorld world)
        : base(world)
    {
    }

    public event Action<ToolLevelData>? Knocked;

    public int Knocks { get; private set; }

    public override void Update()
    {
        if (ModuleMgr.ExistingInstance?.GetModel("MenuModel") is not MenuModel menu || world.IceSystem is not { } ice)
        {
            return;
        }

        var now = Time.TimeSinceStart;
        foreach (var tool in menu.Tools)
        {
            if (tool.toolData.level <= 0)
            {
                continue;
            }

            var cycle = MathF.Max(0.5f, tool.GetFinancialTime());
            if (!nextKnock.TryGetValue(tool.toolData.id, out var due))
            {
                // A tool seen for the first time waits one full cycle before it knocks.
                nextKnock[tool.toolData.id] = now + cycle;
                continue;
            }

            if (now < due)
            {
                continue;
            }

            // Rescheduled before the knock, so a refused one still uses up the cycle.
            nextKnock[tool.toolData.id] = now + cycle;
            if (ice.Knock())
            {
                Knocks++;
                Knocked?.Invoke(tool);
            }
        }
    }
}
