namespace Rattletrap.Host.Resources;

/// <summary>A component, asset or record that can find mistakes in its own settings; <c>check</c> asks each one in the content.</summary>
public interface IChecked
{
    /// <summary>Called on the dormant template once all its settings are in. No manager is running; assets can be loaded.</summary>
    void Check(Checkup checkup);
}

/// <summary>Takes the findings about one component, asset or record.</summary>
/// <param name="owner">The object that carries it, if any.</param>
public sealed class Checkup(MapNode source, SceneObject? owner, Action<ContentException> report)
{
    public SceneObject? Owner { get; } = owner;

    /// <summary>Reports a problem at the line that sets the named setting, or else where the whole is written.</summary>
    public void Fail(string setting, string problem) => report((source[setting] ?? source).Error(problem));

    public void Expect(bool holds, string setting, string problem)
    {
        if (!holds)
            Fail(setting, problem);
    }
}
