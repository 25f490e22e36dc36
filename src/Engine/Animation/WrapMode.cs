/*
 * Decides whether playback holds at a clip's end or wraps round.
 */
namespace Engine.Animation;

public enum WrapMode
{
    Once,
    Loop,
}
