namespace Rattletrap.Game.Levels;

/// <summary>An objective that earns a star. It is judged on the state of the level at the moment of asking.</summary>
public class Challenge : QZVBehaviour
{
    /// <summary>The kinds of challenge.</summary>
    public enum ChallengeType { DontUseParts, Time, PerfectFlight, Transport, Box, Max }

    /// <summary>The pictures that explain the challenge in an objective slot.</summary>
    public List<IconPlacement> m_icons = [];
    public SceneObject? m_tutorialBookPage;

    public virtual ChallengeType Type => ChallengeType.Max;

    public List<IconPlacement> Icons => m_icons;

    int m_challengeNumber;

    /// <summary>The number, from 1, under which the progress store knows the challenge.</summary>
    public int ChallengeNumber
    {
        get => m_challengeNumber;
        set => m_challengeNumber = value;
    }

    /// <summary>Called once the level's goals have their numbers.</summary>
    public virtual void Initialize() { }

    public virtual bool IsCompleted() => false;

    public virtual float TimeLimit() => 0;

    /// <summary>Makes the first icon that of a part.</summary>
    protected void Depict(BasePart.PartType type)
    {
        if (m_icons.Count > 0 && gameData.GetPart(type)?.m_constructionIconSprite is { } icon)
            m_icons[0].icon = icon.Owner;
    }

    /// <summary>One picture of a challenge, placed within its slot.</summary>
    public sealed class IconPlacement
    {
        public Vector3 position;
        public float scale = 1;
        public SceneObject icon = null!;
    }

    /// <summary>Orders challenges by the names of their objects.</summary>
    public sealed class ChallengeOrder : IComparer<Challenge>
    {
        public int Compare(Challenge? x, Challenge? y) => StringComparer.InvariantCulture.Compare(x?.Owner.Name, y?.Owner.Name);
    }
}
