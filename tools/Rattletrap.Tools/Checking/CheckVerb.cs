using Rattletrap.Game.GameFrame;
using Rattletrap.Host;
using Rattletrap.Host.Resources;
using Rattletrap.Tools.Baking;

namespace Rattletrap.Tools.Checking;

/// <summary>The <c>check</c> verb.</summary>
static class CheckVerb
{
    public static int Run()
    {
        if (BakeVerb.Run() != 0)
        {
            Console.WriteLine("check: the content does not bake");
            return 1;
        }

        // Nothing wakes during a check, so nothing is ever saved to this folder.
        Engine.Start(new EngineOptions { Assemblies = Launch.Assemblies, DataFolder = Path.GetTempPath() });
        IReadOnlyList<ContentException> errors = ContentCheck.Run();
        BakeVerb.Print(errors);
        Console.WriteLine($"check: {Assets.Declared.Count()} templates, scenes and assets, {errors.Count} errors");
        return errors.Count == 0 ? 0 : 1;
    }
}
