namespace Rattletrap.Host.Resources;

/// <summary>Builds every template, scene and asset and gathers all mistakes, where a running game would stop at the first.</summary>
public static class ContentCheck
{
    static readonly Queue<(IChecked Subject, Node Source, SceneObject? Owner)> s_subjects = [];
    static List<ContentException>? s_errors;

    /// <summary>Needs a game that has loaded nothing yet, and leaves it unfit for play when there are errors.</summary>
    public static IReadOnlyList<ContentException> Run()
    {
        List<ContentException> errors = s_errors = [];
        foreach (string path in Assets.Declared)
        {
            Attempt(() =>
            {
                if (!Assets.IsAbstract(path))
                    Assets.Load<Entity>(path);
            });
        }
        while (s_subjects.TryDequeue(out var next))
            Ask(next.Subject, next.Source, next.Owner, errors);
        s_errors = null;
        return [.. errors.DistinctBy(error => error.Message)];
    }

    internal static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error) when (s_errors is not null)
        {
            s_errors.Add(error);
        }
    }

    internal static void Enlist(IChecked subject, Node source, SceneObject? owner)
    {
        if (s_errors is not null)
            s_subjects.Enqueue((subject, source, owner));
    }

    static void Ask(IChecked subject, Node source, SceneObject? owner, List<ContentException> errors)
    {
        try
        {
            subject.Check(new Checkup(source as MapNode ?? new MapNode(source.Place, []), owner, errors.Add));
        }
        catch (Exception error)
        {
            // Usually the echo of a setting that failed to bind; it must not hide that error behind a stack trace.
            errors.Add(source.Error($"{subject.GetType().Name} cannot be checked: {error.Message}"));
        }
    }
}
