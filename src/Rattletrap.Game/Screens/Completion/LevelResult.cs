namespace Rattletrap.Game.Screens;

/// <summary>How one star stands: earned in an earlier run, in this one, both or neither.</summary>
public readonly record struct StarResult(bool Before, bool Now)
{
    public bool IsEarned => Before || Now;

    public bool IsNew => Now && !Before;
}

/// <summary>The three stars of a finished run, the goal's first.</summary>
public sealed record LevelResult(IReadOnlyList<StarResult> Stars)
{
    public int Count => Stars.Count(star => star.IsEarned);

    public int NewCount => Stars.Count(star => star.IsNew);

    public bool IsFirstCompletion => Stars[0].IsNew;

    /// <summary>The stars of this run rise in pitch so that the last of them has the sound of the total.</summary>
    public int SoundOf(int star) => Count - Stars.Skip(star).Count(later => later.Now);

    /// <summary>Lists stars for analytics: "1" or "0" for the goal, then ",2" and ",3".</summary>
    public string Describe(Func<StarResult, bool> counts) =>
        (counts(Stars[0]) ? "1" : "0") + (counts(Stars[1]) ? ",2" : "") + (counts(Stars[2]) ? ",3" : "");
}
