namespace Tween.Tests;

/// <summary>Fresh manager with linear default ease for every test; frames are driven by hand.</summary>
// Exists to reset statics: TweenManager is one process-wide manager (its running tweens and DefaultEase).
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase()
    {
        TweenManager.Reset();
        TweenManager.DefaultEase = Ease.Linear;
    }

    public void Dispose()
    {
        TweenManager.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void Frames(int count, float dt = 0.1f, float unscaledDt = -1f)
    {
        for (int i = 0; i < count; i++)
        {
            TweenManager.Update(dt, unscaledDt < 0 ? dt : unscaledDt);
        }
    }
}
