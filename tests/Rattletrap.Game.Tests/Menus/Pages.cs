using Rattletrap.Host.Scripting;

namespace Rattletrap.Game.Tests.Menus;

/// <summary>Turns the pages of a selector with its arrows, as a player does, until a button is in view.</summary>
static class Pages
{
    /// <summary>Longer than the buttons take to glide one page and show the arrows again.</summary>
    const float GlideTime = 2;

    /// <summary>More turns than any selector has pages.</summary>
    const int MostTurns = 8;

    public static void TurnTo(Session game, string button)
    {
        if (Scene.Find(button) is { } shown)
            TurnTo(game, shown);
    }

    public static void TurnTo(Session game, SceneObject button)
    {
        for (int turns = 0; Offset(button) is not 0; turns++)
        {
            Assert.True(turns < MostTurns, $"no page shows {button.Name}");
            game.Click(Offset(button) > 0 ? "RightScroll" : "LeftScroll");
            game.Wait(GlideTime);
        }
    }

    /// <summary>Which way the button lies off the screen, or 0 while it is in view.</summary>
    static int Offset(SceneObject button)
    {
        float reach = ReferenceScreen.VisibleWidth / 2 - button.Require<Sprite>().Size.X / 2;
        return button.Position.X > reach ? 1 : button.Position.X < -reach ? -1 : 0;
    }
}
