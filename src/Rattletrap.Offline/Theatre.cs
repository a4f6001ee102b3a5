using System.Diagnostics.CodeAnalysis;

namespace Rattletrap.Offline;

/// <summary>Something to show in the viewer: one still picture, or several in turn as a clip.</summary>
sealed record Programme(string[] Pictures)
{
    public ViewerArea? Area { get; init; }

    public bool HasArrows { get; init; }

    /// <summary>Hears every button but Close.</summary>
    public Action<ViewerButton>? Pressed { get; init; }

    /// <summary>A clip has run to its end. It must stop or replace the programme.</summary>
    public Action? Finished { get; init; }

    /// <summary>The viewer has closed on this programme, for whatever reason.</summary>
    public required Action Closed { get; init; }
}

/// <summary>Runs one programme at a time in the viewer, on real time. Its handlers are called only from an update.</summary>
public static class Theatre
{
    const float SecondsPerPicture = 2.5f;

    /// <summary>After a hitch, or a spell in the background, a clip goes on where it was.</summary>
    const float LongestStep = 0.25f;

    static Programme? s_programme;
    static IViewer? s_viewer;
    static float s_elapsed;

    internal static Func<IViewer>? CreateViewer { get; set; }

    /// <summary>The tip clips: catalogue_tip_NAME_1.png and so on, grouped by name.</summary>
    internal static string[][] Clips => [.. Named("catalogue_tip_").GroupBy(name => name[..name.LastIndexOf('_')]).Select(clip => clip.ToArray())];

    public static void Press(ViewerButton button)
    {
        Programme? pressed = s_programme;
        Later(() =>
        {
            if (!IsOn(pressed))
                return;
            if (button == ViewerButton.Close)
                Stop(pressed);
            else
                pressed.Pressed?.Invoke(button);
        });
    }

    internal static string[] Named(string prefix) =>
        [.. Catalogue.Keys.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    /// <summary>Closes whatever is on and begins a programme; false when there is nothing to show it with.</summary>
    /// <param name="continuing">A programme that this one takes over from, without that counting as closed.</param>
    internal static bool Play(Programme programme, Programme? continuing = null)
    {
        if (programme.Pictures.Length == 0 || (s_viewer ??= CreateViewer?.Invoke()) is not { } viewer)
            return false;
        if (!IsOn(continuing))
        {
            Stop(s_programme);
            viewer.Open(programme.Area, programme.HasArrows);
        }
        (s_programme, s_elapsed) = (programme, 0);
        viewer.Show(programme.Pictures[0], programme.Finished is null ? null : 0);
        return true;
    }

    internal static bool IsOn([NotNullWhen(true)] Programme? programme) => programme is not null && ReferenceEquals(programme, s_programme);

    /// <summary>Does nothing unless that programme is on.</summary>
    internal static void Stop(Programme? programme)
    {
        if (!IsOn(programme))
            return;
        s_programme = null;
        s_viewer?.Close();
        Later(programme.Closed);
    }

    internal static void Advance(float seconds)
    {
        if (s_programme is not { Finished: { } finished, Pictures: var pictures })
            return;
        s_elapsed += MathF.Min(seconds, LongestStep);
        float position = s_elapsed / SecondsPerPicture;
        if (position < pictures.Length)
            s_viewer?.Show(pictures[(int)position], position / pictures.Length);
        else
            finished();
    }
}
