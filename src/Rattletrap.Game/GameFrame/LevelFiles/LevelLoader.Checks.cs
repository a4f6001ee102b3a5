/*
 * Checks a level's override texts ahead of play. Check reads the file as loading does, applies
 * each text to a copy of its template and reports what fails.
 */
namespace Rattletrap.Game.GameFrame;

// Override texts skip what they cannot find, which in our own levels can only be a mistake.
public sealed partial class LevelLoader : IChecked
{
    /// <summary>Tries every override on a sleeping copy of its template.</summary>
    public void Check(Checkup checkup)
    {
        if (m_templates.Contains(null!) || m_references.Contains(null!))
            return;
        SceneObject dormitory = Scene.Create(m_sceneName);
        // Switched off before any copy is put under it, so that the copies stay asleep.
        dormitory.SetActive(false);
        foreach (LevelInstance instance in Instances(ReadFile()).Where(instance => instance.Overrides is not null))
        {
            SceneObject copy = Scene.Spawn(m_templates[instance.Template], dormitory);
            copy.Name = instance.Name;
            void Report(string problem) => checkup.Fail(nameof(m_sceneName), $"{instance.Name}: {problem}");
            try
            {
                // Skipped reports a name that was not found, and the catch is inside the loop, so
                // one bad text does not hide problems in the next.
                ObjectDeserializer.ReadFile(copy, new ObjectDeserializer.ObjectReader(instance.Overrides!, m_references) { Skipped = name => Report($"its template has no {name}") });
            }
            catch (InvalidDataException error)
            {
                Report(error.Message);
            }
        }
        dormitory.DestroyNow();
    }

    internal static void CheckExists(string sceneName, Checkup checkup, string setting) =>
        checkup.Expect(Find(sceneName) is not null, setting, $"there is no level '{sceneName}'");

    /// <summary>
    /// Flattens nested groups in file order.
    /// </summary>
    static IEnumerable<LevelInstance> Instances(IEnumerable<LevelObject> entries) =>
        entries.SelectMany(entry => entry is LevelGroup group ? Instances(group.Children) : [(LevelInstance)entry]);
}
