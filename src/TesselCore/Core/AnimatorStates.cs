/*
 * Pairs each animator state name with the integer Animator.StringToHash returns for it. The hashes
 * are static readonly fields computed from the constants when the type is initialised, so changing
 * a name constant changes its hash too and the two cannot drift apart.
 */
using Engine.Animation;

namespace TesselCore.Core;

/// <summary>Names of the animator states of the game's characters and their hashes (nothing reads them yet).</summary>
public static class AnimatorStates
{
    public const string IdleName = "Idle";
    public const string MoveName = "Move";
    public const string AtkName = "Atk";
    public const string SkillName = "Skill";
    public const string DizzyName = "Dizzy";
    public const string RiseName = "Rise";

    public static readonly int Idle = Animator.StringToHash(IdleName);
    public static readonly int Move = Animator.StringToHash(MoveName);
    public static readonly int Atk = Animator.StringToHash(AtkName);
    public static readonly int Skill = Animator.StringToHash(SkillName);
    public static readonly int Dizzy = Animator.StringToHash(DizzyName);
    public static readonly int Rise = Animator.StringToHash(RiseName);
}
