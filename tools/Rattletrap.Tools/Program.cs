/*
 * Parses the command line, runs the one verb it names and returns the outcome as the exit code,
 * where ChildProcess takes zero alone for success.
 */
using System.CommandLine;
using Rattletrap.Tools.Baking;
using Rattletrap.Tools.Benchmarks;
using Rattletrap.Tools.Checking;
using Rattletrap.Tools.Proving;
using Rattletrap.Tools.Soaking;

Command bake = new("bake", "Turn what changed in content/ into the files that the game loads.");
bake.SetAction(_ => BakeVerb.Run());

Command check = new("check", "Bake, then resolve every name that the content uses.");
// Returns 1 without starting the engine when the bake fails.
check.SetAction(_ => CheckVerb.Run());

Command bench = new("bench", "Measure steps, frames, loading and memory against their goals.");
bench.SetAction(_ => BenchVerb.Run());

return new RootCommand("Rattletrap's content and testing tools.") { bake, check, ProveVerb.Create(), SoakVerb.Create(), bench }.Parse(args).Invoke();
