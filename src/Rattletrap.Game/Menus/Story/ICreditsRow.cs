namespace Rattletrap.Game.Menus;

/// <summary>Something that the credits' roll stands below whatever came before it.</summary>
public interface ICreditsRow
{
    /// <summary>The roll stands its rows in the order of their objects' names.</summary>
    SceneObject Owner { get; }

    /// <summary>Stands the row with its top at this height of the roll, and answers with the height at which it ends.</summary>
    float LayOut(float top);
}
