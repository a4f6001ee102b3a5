namespace Rattletrap.Game.Presentation;

/// <summary>Routines that move a value at an even pace and report it every frame, the last time with exactly the end value.</summary>
public static class Tween
{
    public static IEnumerator<Wait> To(float duration, Action<float> callback) => To(duration, 0, 1, callback);

    public static IEnumerator<Wait> To(float duration, float startValue, float endValue, Action<float> callback) =>
        Run(static () => Clock.Time, duration, startValue, endValue, callback);

    /// <summary>Runs on while the game is paused.</summary>
    public static IEnumerator<Wait> RealtimeTo(float duration, float startValue, float endValue, Action<float> callback) =>
        Run(static () => Clock.RealTime, duration, startValue, endValue, callback);

    static IEnumerator<Wait> Run(Func<float> now, float duration, float startValue, float endValue, Action<float> callback)
    {
        float start = now();
        while (now() < start + duration)
        {
            callback(Maths.Mix(startValue, endValue, (now() - start) / duration));
            yield return Wait.NextFrame;
        }
        callback(endValue);
    }
}
