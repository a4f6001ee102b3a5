using Rattletrap.Host.Scripting;

namespace Rattletrap.Game.Tests.Menus;

/// <summary>Turns the pages of the episode cards with their arrows, as a player does, until a card is in view.</summary>
static class EpisodePages
{
    /// <summary>Longer than the cards take to glide one page and show the arrows again.</summary>
    const float GlideTime = 2;

    public static void TurnTo(Session game, string card)
    {
        int cards = Scene.Find<EpisodeSelector>()!.Episodes.Count;
        for (int turns = 0; Scene.Find(card) is { } shown && Offset(shown) is not 0; turns++)
        {
            Assert.True(turns < cards, $"no page shows {card}");
            game.Click(Offset(shown) > 0 ? "RightScroll" : "LeftScroll");
            game.Wait(GlideTime);
        }
    }

    /// <summary>Which way the card lies off the screen, or 0 while it is in view.</summary>
    static int Offset(SceneObject card)
    {
        float reach = ReferenceScreen.VisibleWidth / 2 - card.Require<Sprite>().Size.X / 2;
        return card.Position.X > reach ? 1 : card.Position.X < -reach ? -1 : 0;
    }
}
