/*
 * Damages valid save files, level files and override texts at random and hands them to the game's
 * own readers. Run first has SaveTrials write a full set of saves, then collects samples that pair
 * good bytes with the way to read them. Each mutation starts from the good bytes of one sample, so
 * damage does not build up in the sample itself. A read fails the run when it throws something it
 * may not, or allocates too much.
 */
using System.Text;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Online;
using Rattletrap.Host.Resources;
using Rattletrap.Host.Scenes;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Soaking;

/// <summary>Feeds damaged files to their readers. Saves must fall back silently; levels may refuse with a clear error.</summary>
static class Mutations
{
    /// <summary>
    /// 32 MiB, counted as all that the reading thread allocates during one read, even if it is
    /// freed at once.
    /// </summary>
    const long MostBytesPerRead = 32 << 20;
    const int MostEdits = 4;

    /// <param name="Read">Throws nothing but an <see cref="InvalidDataException"/>, and that only where it may refuse.</param>
    sealed record Sample(string Name, byte[] Bytes, Action<byte[]> Read, bool MayRefuse = false);

    public static void Run(int seed, int count)
    {
        Random random = new(seed);
        using GameSession game = SaveTrials.Open();
        // Must come before Saves, which reads these files from the data folder.
        SaveTrials.SaveAll(seed);
        List<Sample>[] kinds = [[.. Saves(game.Options.DataFolder)], [.. Loaders.Select(LevelFile)], [.. Loaders.SelectMany(Overrides)]];
        for (int i = 0; i < count; i++)
        {
            // The kinds take turns, so each gets a third of the mutations however many samples it
            // has. Mutation 4 takes kind 1, a level file.
            List<Sample> kind = kinds[i % kinds.Length];
            Sample sample = kind[random.Next(kind.Count)];
            byte[] mutant = Mutate(sample.Bytes, random);
            // Measured after the mutant is made, so that only the reader's allocations count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                sample.Read(mutant);
            }
            catch (Exception error)
            {
                // Save samples leave MayRefuse false, so any exception from them is a failure.
                if (!sample.MayRefuse || error is not InvalidDataException)
                    throw new ScriptException($"mutation {i} of {sample.Name}: {error}");
            }
            // Also reached after a permitted refusal: a reader must not allocate for a false count
            // before it rejects the file.
            if (GC.GetAllocatedBytesForCurrentThread() - before > MostBytesPerRead)
                throw new ScriptException($"mutation {i} of {sample.Name} caused a huge allocation");
        }
    }

    /// <summary>
    /// Names for which no level loader is found drop out here.
    /// </summary>
    static IEnumerable<LevelLoader> Loaders => QZVBehaviour.gameData.AllLevelNames.Select(LevelLoader.Find).OfType<LevelLoader>();

    /// <summary>Each file damaged as it lies on disk, and an encrypted one also under its encryption, where no digest shields the parser.</summary>
    static IEnumerable<Sample> Saves(string folder)
    {
        BuildSettings secrets = BuildSettings.Current;
        (string File, string? Password, bool IsSealed, Action Load)[] saves =
        [
            ("Settings.xml", null, false, UserSettings.Load),
            ("Progress.dat", secrets.ProgressPassword, true, GameProgress.Load),
            ("Achievements.xml", secrets.AchievementsPassword, true, () => AchievementData.Instance.Load()),
            ($"contraptions/{QZVPrefs.ContraptionFileName(SaveTrials.Key)}", secrets.ContraptionPassword, false, () => QZVPrefs.LoadContraptionDataset(SaveTrials.Key)),
        ];
        foreach ((string file, string? password, bool isSealed, Action load) in saves)
        {
            string path = Path.Combine(folder, file);
            byte[] stored = File.ReadAllBytes(path);
            // Goes through the real file, so the game's usual loading code runs, with its
            // fallbacks. The damaged file stays on disk until the next read of it writes over it.
            void Read(byte[] bytes)
            {
                File.WriteAllBytes(path, bytes);
                load();
            }

            yield return new Sample(file, stored, Read);
            if (password is null)
                continue;
            CryptoUtility crypto = new(password);
            // The damage is done to the plain text, which is then sealed or encrypted anew, so
            // unlocking succeeds and the parser meets the damage.
            yield return new Sample($"the text of {file}", isSealed ? crypto.Unseal(stored) : crypto.Decrypt(stored, 0), text => Read(isSealed ? crypto.Seal(text) : crypto.Encrypt(text)));
        }
    }

    static Sample LevelFile(LevelLoader loader) => new(
        loader.SceneName,
        Assets.Require<TextResource>(loader.m_dataPath).Bytes,
        bytes => LevelFileReader.Read(bytes, loader.m_templates.Count, loader.m_references.Count),
        MayRefuse: true);

    /// <summary>
    /// Looks inside groups one level deep and skips instances that have no overrides.
    /// </summary>
    static IEnumerable<Sample> Overrides(LevelLoader loader) =>
        loader.ReadFile().SelectMany(entry => entry is LevelGroup group ? group.Children : [entry]).OfType<LevelInstance>()
            .Where(instance => instance.Overrides is not null)
            .Select(instance => new Sample($"the overrides of {instance.Name} in {loader.SceneName}", Encoding.UTF8.GetBytes(instance.Overrides!), text =>
            {
                // Under an inactive parent nothing wakes, so the copy needs no level around it.
                SceneObject bench = Scene.Create("Bench");
                bench.SetActive(false);
                try
                {
                    SceneObject copy = Scene.Spawn(loader.m_templates[instance.Template], bench);
                    copy.Name = instance.Name;
                    // Decoding replaces invalid UTF-8 with a substitute character, so damaged
                    // bytes still reach the reader as a string.
                    ObjectDeserializer.ReadFile(copy, new ObjectDeserializer.ObjectReader(Encoding.UTF8.GetString(text), loader.m_references));
                }
                finally
                {
                    // Runs after a refusal too, so benches do not pile up in the scene.
                    bench.DestroyNow();
                }
            }, MayRefuse: true));

    static byte[] Mutate(byte[] original, Random random)
    {
        List<byte> bytes = [.. original];
        // Makes one to four edits, but stops once the bytes are gone, as no position is left to
        // edit.
        for (int edits = random.Next(1, MostEdits + 1); edits > 0 && bytes.Count > 0; edits--)
        {
            int at = random.Next(bytes.Count);
            // At most 39 bytes, cut off at the end: at position 95 of 100, no more than 5.
            int length = Math.Min(random.Next(1, 40), bytes.Count - at);
            switch (random.Next(7))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 2: bytes.RemoveRange(at, length); break;
                case 3: bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length)); break;
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
                // Nine digits for text formats, and below the largest int for binary ones. Where
                // one lands on a length or a count, the reader is told of a huge size.
                case 5: bytes.InsertRange(at, "999999999"u8); break;
                default: bytes.InsertRange(at, BitConverter.GetBytes(int.MaxValue)); break;
            }
        }
        return [.. bytes];
    }
}
