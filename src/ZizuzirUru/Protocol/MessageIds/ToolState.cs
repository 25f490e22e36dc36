/*
 * Lists a tool's upgrade states; the zero default is MaxLevel, not Locked.
 */
namespace ZizuzirUru.Protocol.MessageIds;

public enum ToolState
{
    MaxLevel = 0,
    CanUpgrade = 1,
    Upgrading = 2,
    Locked = 3,
}
