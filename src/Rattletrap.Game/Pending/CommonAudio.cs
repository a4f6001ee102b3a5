namespace Rattletrap.Game.Presentation;

/// <summary>The sounds that the whole game shares.</summary>
public sealed partial class CommonAudio : Asset;
