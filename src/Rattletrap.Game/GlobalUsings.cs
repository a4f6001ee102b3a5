global using System.Numerics;
global using Rattletrap.Game.Contraptions;
global using Rattletrap.Game.GameFrame;
global using Rattletrap.Game.Levels;
global using Rattletrap.Game.Menus;
global using Rattletrap.Game.Online;
global using Rattletrap.Game.Presentation;
global using Rattletrap.Game.Screens;
global using Rattletrap.Host;
global using Rattletrap.Host.Animation;
global using Rattletrap.Host.Audio;
global using Rattletrap.Host.Input;
global using Rattletrap.Host.Numerics;
global using Rattletrap.Host.Physics;
global using Rattletrap.Host.Platform;
global using Rattletrap.Host.Rendering;
global using Rattletrap.Host.Resources;
global using Rattletrap.Host.Scenes;

// The host's frame loop; the part of that name is Contraptions.Engine.
global using Engine = Rattletrap.Host.Engine;
