namespace Rattletrap.Game.Menus;

/// <summary>A hand-placed button that names its level; without a level it is blacked out and stands still.</summary>
public sealed class LevelButton : Component
{
    public string levelName = "";

    public string OnLevelButtonClicked() => levelName;

    protected override void OnStart()
    {
        if (levelName.Length > 0)
            return;
        Owner.Require<Graphic>().Color = Color.Black;
        Owner.Get<ClipPlayer>()?.Enabled = false;
    }
}
