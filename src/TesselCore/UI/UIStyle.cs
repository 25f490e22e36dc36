/*
 * Names the window styles with explicit values, NormalUI being the default.
 */
namespace TesselCore.UI;

public enum UIStyle
{
    NormalUI = 0,
    FullScreenUI = 1,
    ConfirmationUI = 2,
}
