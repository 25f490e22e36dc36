/*
 * Lists the platforms the engine tells apart: desktop, Android and iOS.
 */
namespace Engine.Host;

public enum RuntimePlatform
{
    Desktop,
    Android,
    IOS,
}
