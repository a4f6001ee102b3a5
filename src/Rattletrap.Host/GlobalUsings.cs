global using System.Numerics;
global using Rattletrap.Host.Audio;
global using Rattletrap.Host.Input;
global using Rattletrap.Host.Numerics;
global using Rattletrap.Host.Platform;
global using Rattletrap.Host.Resources;
global using Rattletrap.Host.Scenes;
