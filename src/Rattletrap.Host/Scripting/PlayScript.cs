namespace Rattletrap.Host.Scripting;

/// <summary>Gestures written as text, one to a line; docs/architecture.md lists the commands.</summary>
public sealed class PlayScript
{
    /// <summary>Scripted play runs on frames of this length, in the window as well as headless.</summary>
    public const double FrameSeconds = 1.0 / 60;

    readonly List<(SourcePlace Place, IEnumerable<Wait> Gesture)> m_steps = [];
    readonly IEnumerator<Wait> m_frames;
    readonly Action<string> m_takeScreenshot;
    SourcePlace m_place;

    /// <param name="takeScreenshot">Saves the picture of the frame just run under the given file name.</param>
    /// <exception cref="ContentException">A line cannot be understood.</exception>
    public PlayScript(string text, string file, Action<string> takeScreenshot)
    {
        m_takeScreenshot = takeScreenshot;
        foreach ((int index, string line) in text.Split('\n').Index())
        {
            m_place = new SourcePlace(file, index + 1);
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words is [not ['#', ..], ..])
                m_steps.Add((m_place, Parse(words)));
        }
        m_frames = Frames().GetEnumerator();
    }

    /// <summary>How many frames the window should run for each one that it draws.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>Posts the input for the coming frame; false once the script has ended.</summary>
    /// <exception cref="ContentException">A step cannot be carried out.</exception>
    public bool Advance()
    {
        try
        {
            return m_frames.MoveNext();
        }
        catch (ScriptException error)
        {
            throw new ContentException(m_place, error.Message);
        }
    }

    IEnumerable<Wait> Frames()
    {
        foreach ((SourcePlace place, IEnumerable<Wait> gesture) in m_steps)
        {
            m_place = place;
            foreach (Wait frame in gesture)
                yield return frame;
        }
    }

    IEnumerable<Wait> Parse(string[] words) => words switch
    {
        ["click", var target] => Gestures.Click(Aim(target)),
        ["drag", var from, var to] => Gestures.Drag(Aim(from), Aim(to)),
        ["move", var target] => Gestures.Glide(Aim(target)),
        ["press"] => Gestures.Press(),
        ["release"] => Gestures.Release(),
        ["key", var name] when Enum.TryParse(name, ignoreCase: true, out Key key) => Gestures.Tap(key),
        ["type", .. var text] => Gestures.Type(string.Join(' ', text)),
        ["wheel", var notches] => Gestures.TurnWheel(Number(notches)),
        ["wait", var seconds] => Gestures.Idle(Number(seconds)),
        ["until", "scene", var name] => Gestures.Until(() => Scene.Name == name && !Scene.IsLoading, $"the scene is {name}"),
        ["until", "gone", var path] => Gestures.Until(() => Scene.Find(path) is null, $"{path} is gone"),
        ["until", var path] => Gestures.Until(() => Scene.Find(path) is not null, $"{path} is there"),
        ["speed", var frames] when (int)Number(frames) is > 0 and var speed => Do(() => Speed = speed),
        ["screenshot", var file] => Do(() => m_takeScreenshot(file)),
        ["quit"] => Do(App.Quit),
        _ => throw new ContentException(m_place, $"\"{string.Join(' ', words)}\" is no command"),
    };

    Target Aim(string text)
    {
        try
        {
            return text;
        }
        catch (ScriptException error)
        {
            throw new ContentException(m_place, error.Message);
        }
    }

    float Number(string text) => new TextNode(m_place, text).AsFloat();

    static IEnumerable<Wait> Do(Action action)
    {
        action();
        yield break;
    }
}
