namespace Rattletrap.Host.Resources;

/// <summary>A line of a content file.</summary>
public readonly record struct SourcePlace(string File, int Line)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

/// <summary>A mistake in the content, reported with the file and line that hold it.</summary>
public sealed class ContentException(SourcePlace place, string problem) : Exception($"{place}: {problem}")
{
    public SourcePlace Place { get; } = place;

    public string Problem { get; } = problem;
}
