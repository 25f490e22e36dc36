using ZizuzirUru.UIBindings.G001_main;

namespace Bench.UIBindings;

/// <summary>The main screen binding with its construct hook callable again, to time binding alone.</summary>
public sealed class RebindableMain : MainComMain
{
    public void Rebind() => ConstructFromDescription(Description!);
}
