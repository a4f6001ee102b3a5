namespace Rattletrap.Host.Scripting;

/// <summary>What a player does, as real input spread over frames. Whoever plays a gesture runs one frame for each element.</summary>
public static class Gestures
{
    public const float DefaultPatience = 30;

    const int FramesOfADrag = 12;

    public static IEnumerable<Wait> Move(Target target) => Post(() => InputQueue.MoveMouse(target.Pixel));

    public static IEnumerable<Wait> Press(MouseButton button = MouseButton.Left) => Post(() => InputQueue.SetButton(button, true));

    public static IEnumerable<Wait> Release(MouseButton button = MouseButton.Left) => Post(() => InputQueue.SetButton(button, false));

    public static IEnumerable<Wait> Click(Target target, MouseButton button = MouseButton.Left) =>
        Move(target).Concat(Press(button)).Concat(Release(button)).Append(Wait.NextFrame);

    public static IEnumerable<Wait> Drag(Target from, Target to) =>
        Move(from).Concat(Press()).Concat(Glide(to)).Concat(Release()).Append(Wait.NextFrame);

    /// <summary>Moves in a straight line and rests there for a frame, so that nothing is flung.</summary>
    public static IEnumerable<Wait> Glide(Target target)
    {
        Vector2 start = Controls.MousePosition;
        for (int frame = 1; frame <= FramesOfADrag + 1; frame++)
        {
            InputQueue.MoveMouse(Maths.Mix(start, target.Pixel, (float)frame / FramesOfADrag));
            yield return Wait.NextFrame;
        }
    }

    public static IEnumerable<Wait> Tap(Key key) => Post(() =>
    {
        InputQueue.SetKey(key, true);
        if (key is Key.Backspace or Key.Return or Key.Escape or Key.Delete)
            InputQueue.Type(new Keystroke(key, '\0'));
        InputQueue.SetKey(key, false);
    });

    public static IEnumerable<Wait> Type(string text) =>
        text.SelectMany(character => Post(() => InputQueue.Type(new Keystroke(Key.None, character))));

    public static IEnumerable<Wait> TurnWheel(float notches) => Post(() => InputQueue.TurnWheel(notches));

    /// <summary>Lets real time pass, so it also ends while the game is paused.</summary>
    public static IEnumerable<Wait> Idle(float seconds)
    {
        for (double left = seconds; left > Clock.RealDeltaTime / 2; left -= Clock.RealDeltaTime)
            yield return Wait.NextFrame;
    }

    public static IEnumerable<Wait> Until(Func<bool> condition, string description, float patience = DefaultPatience)
    {
        for (float deadline = Clock.RealTime + patience; !condition();)
        {
            if (Clock.RealTime > deadline)
                throw new ScriptException(FormattableString.Invariant($"waited {patience} s in vain until {description}"));
            yield return Wait.NextFrame;
        }
    }

    static IEnumerable<Wait> Post(Action post)
    {
        post();
        while (!InputQueue.IsEmpty)
            yield return Wait.NextFrame;
    }
}
