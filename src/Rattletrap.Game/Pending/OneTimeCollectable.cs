namespace Rattletrap.Game.Levels;

public partial class OneTimeCollectable : QZVBehaviour;
