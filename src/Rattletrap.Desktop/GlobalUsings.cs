global using Rattletrap.Host;
global using Rattletrap.Host.Numerics;
global using Rattletrap.Host.Platform;
global using Rattletrap.Host.Rendering;
global using Rattletrap.Host.Resources;
global using Rattletrap.Host.Scenes;
global using XnaColor = Microsoft.Xna.Framework.Color;
