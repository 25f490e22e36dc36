namespace UiToolkit.Controllers;

/// <summary>Shows an object only while its controller is on one of the listed pages.</summary>
public sealed class DisplayGear
{
    private readonly bool[] shownOn;

    public DisplayGear(UiController controller, IReadOnlyList<int> pages)
    {
        Controller = controller;
        shownOn = new bool[Math.Max(1, controller.PageCount)];
        foreach (var p in pages)
        {
            if (p >= 0 && p < shownOn.Length)
            {
                shownOn[p] = true;
            }
        }
    }

    public UiController Controller { get; }

    public bool IsShownOn(int pageIndex) => pageIndex >= 0 && pageIndex < shownOn.Length && shownOn[pageIndex];
}
