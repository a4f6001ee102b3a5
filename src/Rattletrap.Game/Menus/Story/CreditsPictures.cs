namespace Rattletrap.Game.Menus;

/// <summary>Pictures between the groups of the credits, stood by the roll where the row before them ends.</summary>
public sealed class CreditsPictures : Component, ICreditsRow
{
    /// <summary>How far below the row's top its lowest picture or caption reaches.</summary>
    public float height;

    public float LayOut(float top)
    {
        Owner.LocalPosition = Owner.LocalPosition.WithY(top);
        return top - height;
    }
}
