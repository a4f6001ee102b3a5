global using System.Runtime.InteropServices;
global using System.Text.Json.Nodes;
global using Rattletrap.Offline.Interop;
global using static Rattletrap.Offline.OfflineLibrary;
