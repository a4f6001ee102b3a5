using System.CommandLine;
using Rattletrap.Tools.Baking;
using Rattletrap.Tools.Checking;

Command bake = new("bake", "Turn what changed in content/ into the files that the game loads.");
bake.SetAction(_ => BakeVerb.Run());

Command check = new("check", "Bake, then resolve every name that the content uses.");
check.SetAction(_ => CheckVerb.Run());

return new RootCommand("Rattletrap's content and testing tools.") { bake, check }.Parse(args).Invoke();
