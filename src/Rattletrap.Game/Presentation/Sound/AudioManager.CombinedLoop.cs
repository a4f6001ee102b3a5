/*
 * Merges the loops of many hosts into one audible source. Each host gets a disabled copy that
 * serves only as data: its place and its volume. Update, called on every join and leave and from
 * the manager's OnFrame, scores these copies against the main camera, then moves activeSound to
 * the best host and sets its volume.
 */
namespace Rattletrap.Game.Presentation;

public sealed partial class AudioManager
{
    /// <summary>One audible loop for many hosts: it follows the host that stands out most, and swells with the others near that one.</summary>
    sealed class CombinedLoopingEffect(AudioManager manager, SoundSource soundTemplate)
    {
        /// <summary>Lets a silent host count for its nearness too.</summary>
        const float VolumeFloor = 0.25f;

        const float WorstScore = 10000;
        const float NeighbourShare = 0.7f;

        /// <summary>The distance at which a neighbour adds half as much.</summary>
        const float NeighbourRange = 4;

        const float LargestSwell = 1.75f;

        readonly List<SoundSource> sources = [];
        SoundSource? activeSound;

        public SceneObject AddLoop(SceneObject soundHost)
        {
            var silent = manager.SpawnLoopingEffect(soundTemplate, soundHost).Require<SoundSource>();
            // SpawnLoopingEffect may have started the copy, so it is switched off here;
            // StartLoopingEffect does not play a disabled source.
            silent.Enabled = false;
            sources.Add(silent);
            Update();
            return silent.Owner;
        }

        public void RemoveLoop(SceneObject? effect)
        {
            if (effect?.Get<SoundSource>() is { } silent)
                sources.Remove(silent);
            // This clears only the local parameter, not the caller's reference. The silent object
            // stays under its host, where SpawnLoopingEffect can find it again by name.
            manager.RemoveLoopingEffect(ref effect);
            Update();
        }

        public void Update()
        {
            Prune(sources);
            if (Scene.FindTagged(Camera.MainTag) is not { } camera)
                return;
            if (FindNearest(camera.Position) is not { } nearest)
            {
                manager.StopLoopingEffect(activeSound);
                return;
            }

            SceneObject? host = nearest.Owner.Parent;
            // The audible source hangs under a host and is lost with it, so it may have to be
            // spawned again.
            if (!activeSound.Exists())
            {
                activeSound = Scene.Spawn(soundTemplate);
                activeSound.Owner.Name = "LoopingSoundCombined-" + soundTemplate.Clip?.Name;
                // The hosts report the noise, each from its own place.
                activeSound.Owner.Get<NoiseLevel>()?.DestroyComponentNow();
                manager.StartLoopingEffect(activeSound, host);
                return;
            }

            activeSound.Volume = VolumeAround(nearest);
            // Restarts a loop that was stopped for want of hosts, but leaves one alone that is
            // silent because the game is paused.
            if (!activeSound.IsPlaying && !manager.Paused && activeSound.IsRunning)
                manager.StartLoopingEffect(activeSound, host);
            if (activeSound.Owner.Parent != host)
                Attach(activeSound, host);
        }

        SoundSource? FindNearest(Vector3 ear)
        {
            SoundSource? nearest = null;
            float best = WorstScore;
            foreach (SoundSource source in sources)
            {
                // The lowest score wins: volume 1 at distance 10 gives 10 / 1.25 = 8 and beats
                // volume 0 at distance 3, which gives 3 / 0.25 = 12.
                float score = Vector3.Distance(source.Owner.Position, ear) / (source.Volume + VolumeFloor);
                if (score < best)
                    (nearest, best) = (source, score);
            }
            return nearest;
        }

        float VolumeAround(SoundSource nearest)
        {
            float volume = nearest.Volume;
            foreach (SoundSource other in sources)
            {
                // A neighbour of volume 0.5 at distance 4 adds 0.5 * 0.7 * 4 / 8 = 0.175, and
                // twice that at distance 0.
                if (other != nearest)
                    volume += other.Volume * NeighbourShare * NeighbourRange / (Vector3.Distance(nearest.Owner.Position, other.Owner.Position) + NeighbourRange);
            }
            // A template of volume 0.4 can swell to 0.7, one of 0.8 only to 1.
            return Maths.Clamp(volume, 0, Math.Min(LargestSwell * soundTemplate.Volume, 1));
        }
    }
}
