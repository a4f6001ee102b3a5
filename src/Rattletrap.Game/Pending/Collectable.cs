namespace Rattletrap.Game.Levels;

public sealed partial class Collectable : Component;
