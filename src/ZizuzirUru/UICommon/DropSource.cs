namespace ZizuzirUru.UICommon;

/// <summary>What made a drop fall.</summary>
public enum DropSource
{
    IceShat = 0,
    Click = 1,
    Tool = 2,
}
