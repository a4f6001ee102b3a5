namespace Rattletrap.Game.Levels;

public sealed partial class SecretPlace : Component;
