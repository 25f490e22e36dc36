using ZizuzirUru.Config;

namespace ZizuzirUru.Gameplay;

/// <summary>What one level reward pays: its item type and its value.</summary>
public sealed record LevelReward(GobjectType Type, float Value);
