namespace Rattletrap.Game.Levels;

public sealed partial class OneTimeCollectable : Component;
